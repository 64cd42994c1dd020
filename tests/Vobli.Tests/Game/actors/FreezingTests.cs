/*
 * Pins down what ice does to a duck: which ducks it freezes, how long it holds, and what follows
 * when the frozen duck is hit, shoved or knocked out. The first test rolls a real ice bomb; the
 * others start from Frozen, which leaves the rival on (3, 5) with its health untouched. They then
 * press keys, run the game until a state or a time limit is reached, and compare cells, health and
 * state.
 */
using static Vobli.Tests.TestGame;
using static Vobli.Workbench.Playthrough;

namespace Vobli.Tests;

public class FreezingTests
{
    private const string Shoving = "VOBLI_SHIELD_CAN_PUSH: true";

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void An_ice_bomb_freezes_the_duck_that_it_strikes_unless_it_is_its_own(int owner, bool freezes)
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (6, 5));

        game.AwaitBlast(Eggs.Roll(4, 5, Dir.Right, BombType.Ice, owner));

        // Health falls from 3 to 1 in both cases, so a bomb's owner is spared the freeze but not
        // the damage.
        Assert.Equal((1, freezes), (game.Rival.health, game.Rival.IsCurrentState<PlayerState_Frozen>()));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(3, 2.5f)]
    public void Each_press_takes_half_a_second_off_the_freeze(int presses, float seconds)
    {
        using var game = Frozen(OpenArena);
        int start = Time.Frame;
        for (int i = 0; i < presses; i++)
        {
            // Each press gets a step of its own while the clock is already running, so three
            // presses leave 4 - 3 * 0.5 = 2.5 seconds from start to thaw.
            game.Press(Actions.Bomb, player: 1).Step();
        }

        game.RunUntil(game.Rival.IsCurrentState<PlayerState_FrozenExit>);

        Assert.InRange(Time.Frame - start, FramesIn(seconds), FramesIn(seconds) + 2);
        game.RunUntil(game.Rival.IsCurrentState<PlayerState_Idle>, 2);
        Assert.Equal((3, 5), CellOf(game.Rival));
    }

    [Fact]
    public void A_hit_on_a_struggling_duck_takes_one_and_puts_its_sprite_back()
    {
        using var game = Frozen(OpenArena);
        Transform sprite = game.Rival.playerSpriteObject.Transform;
        Vector2 rest = sprite.Position;
        game.Press(Actions.Up, player: 1);
        // The sprite has to be off its place before the blast, or finding it at rest afterwards
        // would prove nothing.
        Assert.NotEqual(rest, sprite.Position);

        game.AwaitBlast(Eggs.Roll(4, 5, Dir.Left));

        Assert.Equal((2, rest), (game.Rival.health, sprite.Position));
        game.RunUntil(game.Rival.IsCurrentState<PlayerState_Idle>, 3);
    }

    [Fact]
    public void A_shoved_block_of_ice_smashes_weak_walls_and_is_hurt_by_the_crash()
    {
        using var game = Frozen(Put(Put(OpenArena, (6, 5), 'w'), (9, 5), 'c'));

        // The ice slides from (3, 5) through the weak wall on (6, 5) and stops on (8, 5), short of
        // the block on (9, 5).
        game.Press(Actions.Shield).RunUntil(game.Rival.IsCurrentState<PlayerState_Hit>, 2);

        Assert.Equal(((8, 5), 2, 0), (CellOf(game.Rival), game.Rival.health, Tile(6, 5)));
    }

    [Fact]
    public void A_block_of_ice_sets_off_the_bomb_that_it_crashes_into()
    {
        using var game = Frozen(OpenArena);
        Bomb bomb = Eggs.Place(8, 5);

        game.Press(Actions.Shield).RunUntil(() => bomb.HasGoneOff, 1.5f);

        Assert.Equal(((7, 5), 1), (CellOf(game.Rival), game.Rival.health));
    }

    [Fact]
    public void A_duck_that_the_crash_cannot_hurt_thaws_all_the_same()
    {
        using var game = Frozen(OpenArena);
        game.Rival.invulnerable = true;

        // Waits for Idle and not for Hit, since an invulnerable duck must thaw without losing
        // health.
        game.Press(Actions.Shield).RunUntil(game.Rival.IsCurrentState<PlayerState_Idle>, 3);

        Assert.Equal(((13, 5), 3), (CellOf(game.Rival), game.Rival.health));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_duck_knocked_out_in_ice_sheds_it_and_respawns(bool afterIceBroke)
    {
        using var game = Frozen(OpenArena);
        // When afterIceBroke is false the condition holds at once, so the duck is knocked out
        // while still in the ice.
        game.RunUntil(() => !afterIceBroke || game.Rival.GetCurrentState() is PlayerState_FrozenExit { iceBreak: true });

        game.Rival.ReceiveDamage(3);

        Assert.True(game.Rival.animator.IsPlaying(afterIceBroke ? "frozen_exit" : "frozen_exit_hit"));
        game.RunUntil(game.Rival.IsCurrentState<PlayerState_Idle>, 8);
    }

    /// <summary>The rival stands frozen on (3, 5), in front of the first player, with its freeze just begun.</summary>
    private static TestGame Frozen(string grid)
    {
        TestGame game = Match(grid, me: (2, 5), rival: (3, 5), tuning: Shoving);
        // Zero damage freezes the duck and leaves its 3 health, which the expected values above
        // count down from.
        game.Rival.ReceiveDamage(0, freezePlayer: true);
        game.RunUntil(() => game.Rival.animator.IsPlaying("frozen_loop"));
        return game;
    }
}
