/*
 * Checks the giant duck's waking, its punching arm and the bots it spawns. Each test opens the
 * room through GiantDuck with a script made of Punches, Duck_SetIdle or Duck_Dizzy, waits for a
 * step, and then counts hearts, walls or bots.
 */
using static Vobli.Tests.BossRoom;
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Tests;

public sealed class DuckBossTests
{
    private const string Punches = "Duck_SpawnVoblis; Wait, waitTime: 0.5";

    private static BossDuck Giant => (BossDuck)BossRoom.Boss;

    /// <summary>
    /// Leaves out sleeping bots as well as dead ones, since both can be in the boss's list without
    /// taking part.
    /// </summary>
    private static int BotsInPlay => Giant.bots.Count(bot => !bot.isDead && !bot.IsCurrentState<EnemyState_Sleep>());

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void An_egg_wakes_it_and_its_punch_takes_a_heart_unless_shielded(bool shielding, int heartsLeft)
    {
        using TestGame game = GiantDuck(Phase(100, $"Duck_SetIdle; {Punches}"), me: (5, 8));
        GameConfig.instance.VOBLI_SHIELD_COST = 0;
        // Three seconds without a change of step show that the idle boss does not wake by itself,
        // so the egg must be the cause.
        game.Run(3);
        Assert.Equal(Kind.Duck_SetIdle, Step);

        new Pilot(game).LayEgg(new Vec2(5, 7)).WalkTo(new Vec2(5, 10));
        game.RunUntil(() => Step == Kind.Duck_SpawnVoblis);
        if (shielding)
        {
            game.Hold(Actions.Shield);
        }

        game.Run(1);
        Assert.Equal((heartsLeft, 1, 1), (game.Me.lives, game.Blasts, BotsInPlay));
    }

    [Fact]
    public void The_arm_leaves_neither_itself_nor_a_crushed_egg_behind_as_a_wall()
    {
        using TestGame game = GiantDuck(Phase(100, $"{Punches}; {Punches}; Duck_SetIdle"), me: (3, 3));
        // Keeps the punches from hurting the duck, so that the script can run on to its end.
        game.Me.damageAllowed = false;
        PutEgg(20, 13);
        game.RunUntil(() => Step == Kind.Wait);
        Assert.Equal(8, CellsOf(Level.LASER_WALL_ID));

        game.RunUntil(() => Step == Kind.Duck_SetIdle);

        // Covers columns 13 to 20, the last being the column of the egg.
        Assert.All(Enumerable.Range(13, 8), x => Assert.Equal(0, TestGame.Tile(x, BossDuck.ArmRow)));
    }

    [Fact]
    public void Fallen_bots_come_back_once_each_and_all_die_with_the_dizzy_boss()
    {
        using TestGame game = GiantDuck(Phase(100, Punches) + Phase(20, "Duck_Dizzy"), me: (4, 8));
        game.Me.damageAllowed = false;
        game.RunUntil(() => !Giant.isFirstSpawn && Step == Kind.Wait);
        GameManager.instance.KillAllBots();
        Assert.Equal(0, BotsInPlay);

        game.RunUntil(() => BotsInPlay == 3);
        // The duck and three bots make four. The distinct count and the plain count must agree, or
        // a returning bot has been entered twice.
        Assert.Equal(4, GameManager.instance.players.DistinctBy(actor => actor.playerId).Count());
        Assert.Equal(4, GameManager.instance.players.Count);

        // Set directly, since this is both the threshold of the dizzy phase and exactly one hit
        // from death.
        Giant.health = 20;
        game.RunUntil(() => Step == Kind.Duck_Dizzy);
        Hit();
        Assert.Equal(0, BotsInPlay);
    }
}
