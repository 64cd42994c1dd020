/*
 * Checks the boxer's combos, its choice of attack level and its push-back. Each test opens the
 * room through Boxer, whose script is fixed, and waits for that script's steps or for a state of
 * the boss. What a test needs beyond that, such as an attack level or a position, it sets directly
 * on the running game.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

public sealed class BoxerBossTests
{
    private static BossBoxer Champ => (BossBoxer)BossRoom.Boss;

    [Theory]
    [InlineData(0, true, 3)] // three punches on a shield
    [InlineData(0, false, 2)]
    [InlineData(1, true, 2)] // the fourth goes through it
    [InlineData(2, true, 1)] // and so does the great one, for two hearts
    public void A_combo_either_costs_hearts_or_leaves_the_boxer_open(int attackLevel, bool shielding, int heartsLeft)
    {
        using TestGame game = Boxer(me: (20, 12));
        // Makes the shield free, so that holding it through a whole combo cannot fail for want of
        // energy.
        GameConfig.instance.VOBLI_SHIELD_COST = 0;
        Champ.currentAttack = attackLevel;
        bool wasOpen = false;
        // The opening is over before the final checks, so every step is watched and one open step
        // is enough. It counts only if the body is also on the grid, as 6 cells.
        game.Stepped += () => wasOpen |= Champ.canBeHit && CellsOf(Level.BOSS_ID) == 6;
        game.RunUntil(() => Step == Kind.Boxer_GoToVobli);
        if (shielding)
        {
            game.Hold(Actions.Shield);
        }

        game.RunUntil(() => Step == Kind.Boxer_FirstAttack);
        Assert.Equal((20, 11), TestGame.CellOf(Champ));
        game.RunUntil(() => Step == Kind.Boxer_MoveAligned).Run(0.5f);

        Assert.Equal((heartsLeft, heartsLeft == 3), (game.Me.lives, wasOpen));
        Assert.Equal((4, 6), (Champ.GetCurrentTileY(), CellsOf(Level.LASER_WALL_ID)));
    }

    [Fact]
    public void The_attack_level_goes_straight_to_the_highest_that_is_due()
    {
        using TestGame game = Boxer(me: (15, 12));
        // Two hits leave 60 health, under both thresholds of 90 and 70, so the level must go from
        // 0 to 2 without a stop at 1.
        Hit(times: 2);

        game.RunUntil(Champ.IsCurrentState<BossState_BoxerTaunt>);

        Assert.Equal(2, Champ.currentAttack);
        game.RunUntil(() => Step == Kind.Boxer_MoveAligned, seconds: 2);
    }

    [Fact]
    public void A_push_back_is_carried_through_whatever_eggs_come_flying_or_go_off()
    {
        using TestGame game = Boxer(me: (15, 9));
        new Pilot(game).Face(Dir.Up);
        game.Press(Actions.Bomb).Run(0.6f).Press(Actions.Shield).RunUntil(() => game.Bombs[0].IsCurrentState<BombState_Moving>());
        // Kept in a variable because the egg is set off later, in the middle of the push.
        Bomb egg = game.Bombs[0];

        // The duck is suddenly too close in the very frame in which the boxer would see the egg.
        game.RunUntil(() => TestGame.Tile(15, 7) == Level.BOMB_ID);
        Champ.SetState<BossState_BoxerMoveAligned>();
        game.Me.SetPlayerPosition(16, 7);
        game.RunUntil(game.Me.IsCurrentState<PlayerState_AttackedByBoxer>);
        // The blast comes while the duck is being pushed; it must still end on (16, 13) with one
        // heart lost, in control and visible.
        egg.Explode();
        new Pilot(game).AwaitControl(seconds: 5);

        Assert.Equal((16, 13), TestGame.CellOf(game.Me));
        Assert.Equal((2, 3), (game.Me.lives, game.Me.health));
        Assert.True(game.Me.playerSpriteObject.IsActive);
    }
}
