/*
 * Checks how a duck moves over the grid: taps, held keys, turns in mid-step, blocked ways, presses
 * kept for later, aiming, poison and dashes. Tests drive it by frames or seconds and compare its
 * position with the exact centre of a tile, so a step that ends slightly off fails. Some lower the
 * speed to stretch a step over more frames and give an event room to fall inside it.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class WalkingTests
{
    private static readonly (int, int) FarAway = (13, 9);

    [Fact]
    public void A_tap_is_one_quick_step()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // The duck is still moving after five frames and stands on the centre of the next tile
        // after the sixth.
        game.Press(Actions.Right).Step(5);
        Assert.True(game.Me.IsCurrentState<PlayerState_Move>());
        game.Step();
        AssertStandsOn(game.Me, 3, 2);
        game.Run(1);
        AssertStandsOn(game.Me, 3, 2);
        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
    }

    [Fact]
    public void A_held_key_walks_on_at_the_slower_pace()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        game.Hold(Actions.Right);
        // Three tiles are 192 units, so 47 frames make about 4 units a frame, where a tap covers
        // 64 units in a handful of frames.
        Assert.Equal(47, game.FramesUntil(() => game.Me.Transform.Position == Centre(5, 2)));
    }

    [Theory]
    [InlineData(Actions.Right, Actions.Left)]
    [InlineData(Actions.Up, Actions.Down)]
    [InlineData(Actions.Down, Actions.Up)]
    public void Turning_back_anywhere_in_a_step_ends_where_it_began(string there, string back)
    {
        using var game = Match(OpenArena, me: (5, 5), FarAway, tuning: "VOBLI_DASH_SPEED: 110");
        // The turn back comes one frame later on each pass. All passes share one game, so an error
        // left by one would show in the next.
        for (int frames = 1; frames < 33; frames++)
        {
            game.Press(there).Step(frames).Press(back).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
            AssertStandsOn(game.Me, 5, 5);
        }
    }

    [Fact]
    public void A_sideways_tap_in_mid_step_is_dropped_but_two_held_keys_walk_a_staircase()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        game.Press(Actions.Right).Press(Actions.Down).Run(0.5f);
        AssertStandsOn(game.Me, 3, 2);

        List<(int, int)> cells = [];
        // The cell is noted on every frame; Distinct then reduces the list to the path, here
        // right, down, right, down from (3, 2).
        game.Stepped += () => cells.Add(CellOf(game.Me));
        game.Hold(Actions.Right).Hold(Actions.Down).RunUntil(() => CellOf(game.Me) == (5, 4));
        Assert.Equal([(3, 2), (4, 2), (4, 3), (5, 3), (5, 4)], cells.Distinct());
    }

    [Fact]
    public void Walls_and_ducks_only_turn_the_walker()
    {
        // The duck stands in the corner with walls above and to the left and the rival below, so
        // three of its ways are blocked. Right is free and is left out.
        using var game = Match(OpenArena, me: (1, 1), rival: (1, 2));
        foreach (var (key, facing) in new[] { (Actions.Up, Dir.Up), (Actions.Down, Dir.Down), (Actions.Left, Dir.Left) })
        {
            game.Hold(key).Run(0.5f).Release(key);
            AssertStandsOn(game.Me, 1, 1);
            Assert.Equal(facing, game.Me.facingDir);
        }
    }

    [Fact]
    public void Of_two_ducks_heading_for_one_tile_one_falls_back()
    {
        using var game = Match(OpenArena, me: (2, 2), rival: (4, 2));
        // Both ducks want (3, 2). The rival's key is released at once so that it does not set out
        // again after it has fallen back.
        game.Hold(Actions.Left, player: 1).Press(Actions.Right).Release(Actions.Left, player: 1).Run(0.5f);
        AssertStandsOn(game.Me, 3, 2);
        AssertStandsOn(game.Rival, 4, 2);
    }

    [Fact]
    public void Bomb_presses_in_mid_step_lay_one_bomb_once()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // The presses come while the duck is on its way to (3, 2), and the egg is laid from there
        // onto (4, 2). The second walk would bring out a press that had been kept too long.
        game.Press(Actions.Right).Press(Actions.Bomb).Press(Actions.Bomb).Run(0.6f);
        Assert.Equal(Level.BOMB_ID, Tile(4, 2));
        game.Press(Actions.Down).Run(0.6f);
        AssertStandsOn(game.Me, 3, 3);
        Assert.Single(game.Bombs);
    }

    [Fact]
    public void A_shield_press_in_mid_step_swings_once()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // The second step gives a leftover press the chance to swing again, which would be heard
        // as a second "reflect".
        game.Press(Actions.Right).Press(Actions.Shield).Run(0.6f).Press(Actions.Right).Run(0.6f);
        AssertStandsOn(game.Me, 4, 2);
        Assert.Single(game.Sounds, "reflect");
    }

    [Fact]
    public void A_step_cut_short_by_a_hit_leaves_the_next_one_whole()
    {
        // At this low speed the step down is still under way when the egg goes off.
        using var game = Match(OpenArena, me: (2, 2), FarAway, tuning: "VOBLI_DASH_SPEED: 20, VOBLI_HIT_TIME: 0.5");
        game.Press(Actions.Bomb).Run(3).Press(Actions.Down).RunUntil(() => game.Blasts == 1);
        Assert.True(game.Me.IsCurrentState<PlayerState_Hit>());
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>).Press(Actions.Left).RunUntil(game.Me.IsCurrentState<PlayerState_Idle>);
        // Column 1 and row 2 show that the interrupted step down left no offset and that the step
        // left covered a full tile.
        AssertStandsOn(game.Me, 1, 2);
    }

    [Fact]
    public void Aiming_turns_on_the_spot_and_a_key_still_held_walks_afterwards()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // Aim gets a frame of its own before the first arrow key. Up then only turns the duck, so
        // the egg goes to (2, 1), and Down does not move it either.
        game.Hold(Actions.Aim).Step().Hold(Actions.Up).Run(0.3f).Release(Actions.Up).Press(Actions.Bomb).Run(0.3f)
            .Hold(Actions.Down).Run(0.3f);
        AssertStandsOn(game.Me, 2, 2);
        Assert.Equal(Level.BOMB_ID, Tile(2, 1));
        // Down has been held all the time and takes effect as soon as Aim is let go.
        game.Release(Actions.Aim).RunUntil(() => CellOf(game.Me) == (2, 3), 0.2f);
    }

    [Fact]
    public void Keys_pressed_in_the_pause_do_not_reach_the_duck()
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway);
        // The keys are used up by the pause, and the last one leads back to play. The duck must
        // then show no trace of them: same tile, still facing right, no egg.
        game.Press(Actions.Start).Run(1).Press(Actions.Down).Run(0.3f).Press(Actions.Down).Run(0.3f).Press(Actions.Bomb).Run(1);
        Assert.True(GameManager.instance.IsCurrentState<GameManagerState_Play>());
        AssertStandsOn(game.Me, 2, 2);
        Assert.Equal(Dir.Right, game.Me.facingDir);
        Assert.Empty(game.Bombs);
    }

    [Fact]
    public void Poison_sends_every_key_another_way()
    {
        using var game = Match(OpenArena, me: (5, 5), FarAway);
        game.Me.Poison(directHit: true);
        // The order has to follow the numbers of the directions, because the index in this array
        // is compared with the direction walked.
        string[] keys = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];
        int[] ways = [.. keys.Select(Walked)];
        // The four ways must be a permutation, so no direction is lost or doubled, and none may
        // stay the same as its key.
        Assert.Equal([0, 1, 2, 3], ways.Order());
        Assert.All(ways, (way, key) => Assert.NotEqual(key, way));

        // Gets the direction from the positions before and after a tap, so it shows where the duck
        // really went and not where it faces. The next key starts from the tile reached.
        int Walked(string key)
        {
            Vec2 from = game.Me.GetCurrentPosition();
            game.Press(key).Run(0.3f);
            return TileGeometry.GetDirAlignedToTarget(game.Me.GetCurrentPosition(), from);
        }
    }

    [Theory]
    [InlineData(2, 5)] // open ground
    [InlineData(11, 13)] // a wall after two tiles
    public void A_dash_covers_up_to_three_free_tiles(int from, int to)
    {
        using var game = Match(OpenArena, me: (from, 2), FarAway, tuning: "VOBLI_CAN_DASH: true, VOBLI_FILL_RATE: 0");
        game.Press(Actions.Dash).Run(0.35f);
        AssertStandsOn(game.Me, to, 2);
        // Both rows end with the same stamina, so a dash cut to two tiles costs as much as a full
        // one.
        Assert.Equal(2.5f, game.Me.stamina);
    }

    [Fact]
    public void A_dash_needs_room_and_stamina()
    {
        using var game = Match(OpenArena, me: (13, 2), FarAway, tuning: "VOBLI_CAN_DASH: true, VOBLI_FILL_RATE: 0, VOBLI_DASH_COST: 2");
        // The dash at the wall must be free: the duck then steps to 12 and dashes to 9 for 2 of
        // its 3 stamina, and the 1 left is too little for the last dash.
        game.Press(Actions.Dash).Run(0.5f).Press(Actions.Left).Run(0.5f);
        game.Press(Actions.Dash).Run(0.5f).Press(Actions.Dash).Run(0.5f);
        AssertStandsOn(game.Me, 9, 2);
    }

    [Theory]
    [InlineData(Level.BOMB_ID, 0, 3)]
    [InlineData(Level.POWERUP_ID, Level.PAINT_FLOOR, 4)]
    public void A_dash_at_a_mark_with_nothing_behind_it_still_ends(int code, int layer, int column)
    {
        using var game = Match(OpenArena, me: (2, 2), FarAway, tuning: "VOBLI_CAN_DASH: true");
        game.Press(Actions.Dash);
        // The mark is set after the dash has begun with a clear way, and as a bare tile code
        // without an object. An egg's mark stops the duck before it, at 3; a power-up's lets it
        // onto the tile, at 4.
        Level.instance.SetTileValue(4, 2, code, layer);
        game.RunUntil(game.Me.IsCurrentState<PlayerState_Idle>, 1);
        AssertStandsOn(game.Me, column, 2);
    }

    /// <summary>
    /// Tiles are 64 units wide and y falls as the row number grows: Centre(5, 2) is (352, -162).
    /// </summary>
    private static System.Numerics.Vector2 Centre(int x, int y) => new(32 + (64 * x), -34 - (64 * y));

    private static void AssertStandsOn(Player duck, int x, int y) => Assert.Equal(Centre(x, y), duck.Transform.Position);
}
