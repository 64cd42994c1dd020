/*
 * Plays short matches on an open grid to check how eggs are laid, triggered and shared between
 * ducks, and how a power-up is eaten in passing. A test builds its own match, sends keys as one
 * chain of presses and timed runs, and then reads tile codes, duck states and the blast count.
 * Tiles come from the static current level, so they describe the match built last.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class BombAndPowerUpTests
{
    /// <summary>
    /// The amount is zero because the test puts its own power-up at (3, 2) with CreatePowerUp.
    /// </summary>
    private const string WithPowerUps = "settings: { powerUpsInLevel: [{ powerUpType: Speed, amount: 0 }] }";

    private static readonly (int, int) FarAway = (13, 9);

    [Fact]
    public void A_held_key_walks_off_as_soon_as_the_bomb_is_out()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // The duck starts facing right, so the egg lands on (3, 2) although Down is already held.
        // One further frame must be enough to start the walk.
        game.Press(Actions.Bomb).Hold(Actions.Down).RunUntil(() => game.Bombs.Count == 1).Step();
        Assert.Equal(Level.BOMB_ID, Tile(3, 2));
        Assert.True(game.Me.IsCurrentState<PlayerState_Move>());
    }

    /// <summary>
    /// Column 13 is the last free one before the wall, so there is no tile ahead. The last row
    /// moves the duck back from 13 to 12.
    /// </summary>
    [Theory]
    [InlineData("", 0, 13)]
    [InlineData("CAN_SPAWN_OVER_PLAYER: true", Level.BOMB_ID, 13)]
    [InlineData("CAN_SPAWN_OVER_PLAYER: true, BOMB_OVER_PLAYER_PUSHES_BACK: true", Level.BOMB_ID, 12)]
    public void Facing_a_wall_the_bomb_goes_underfoot_only_if_that_is_allowed(string tuning, int code, int column)
    {
        using var game = Match(OpenArena, me: (13, 2), FarAway, tuning: tuning);
        game.Press(Actions.Bomb).Run(0.5f);
        Assert.Equal((code, (column, 2)), (Tile(13, 2), CellOf(game.Me)));
    }

    [Fact]
    public void Two_ducks_laying_on_one_tile_make_one_bomb()
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (4, 2));
        // Both ducks aim at (3, 2). The idle check afterwards shows that the one that came too
        // late is not stuck in laying.
        game.Hold(Actions.Bomb, player: 1).Press(Actions.Bomb).Run(0.5f);
        Assert.Single(game.Bombs);
        Assert.All(game.Ducks, duck => Assert.True(duck.IsCurrentState<PlayerState_Idle>()));
    }

    [Theory]
    [InlineData(BombType.Remote, 1)]
    [InlineData(BombType.Ice, 0)]
    public void A_second_special_press_lays_nothing_and_sets_off_only_a_remote_bomb(BombType egg, int blasts)
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway, egg: egg);
        // The step down takes the duck out of the egg's row before the second press, so a remote
        // blast cannot reach it along that row.
        game.Press(Actions.Special).Run(0.6f).Press(Actions.Down).Run(0.3f).Press(Actions.Special).Run(0.2f);
        Assert.Equal((egg, blasts), (Assert.Single(game.Bombs).bombType, game.Blasts));
    }

    [Fact]
    public void Walking_into_an_ice_bomb_freezes_all_but_its_owner()
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (4, 2), egg: BombType.Ice);
        game.Press(Actions.Special).Run(0.6f).Press(Actions.Right).Press(Actions.Left, player: 1).Run(0.3f);
        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
        Assert.True(game.Rival.IsCurrentState<PlayerState_Frozen>());
    }

    [Fact]
    public void A_buried_drill_goes_off_under_all_but_its_owner()
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (4, 2), egg: BombType.Drill);
        // The owner walks over the buried drill at (3, 2) and on to (3, 3) without a blast; the
        // rival's one step onto the same tile sets it off.
        game.Press(Actions.Special).Run(1.5f).Press(Actions.Right).Run(0.3f).Press(Actions.Down).Run(0.3f);
        Assert.Equal(((3, 3), 0, 1), (CellOf(game.Me), game.Blasts, game.Bombs[0].buryState));
        game.Press(Actions.Left, player: 1).Run(0.3f);
        Assert.Equal(1, game.Blasts);
    }

    [Theory]
    [InlineData(Actions.Right, false)]
    [InlineData(Actions.Right, true)]
    [InlineData(Actions.Dash, false)]
    public void A_power_up_on_the_way_is_eaten_and_lasts_its_time(string action, bool held)
    {
        using var game = Match(Put(Put(OpenArena, (2, 2), '1'), FarAway, '2'), tuning: "VOBLI_CAN_DASH: true", more: WithPowerUps);
        Level.instance.CreatePowerUp(3, 2, PowerUpType.Speed);
        _ = held ? game.Hold(action) : game.Press(action);
        game.RunUntil(() => game.Me.extraSpeed == 500, 1);
        Assert.Equal((0, held), (Tile(3, 2, Level.PAINT_FLOOR), game.Me.IsCurrentState<PlayerState_Move>()));
        // Counting starts on the frame where the extra speed came in, so the range measures the
        // effect alone, and it is the same for a tap, a held key and a dash.
        Assert.InRange(game.FramesUntil(() => game.Me.extraSpeed == 0), 177, 181);
    }
}
