/*
 * Checks when traps, saws and single spikes hurt, block the way or set off bombs. Most tests run a
 * small room until a cell turns deadly, move the duck before or after that moment, and then read
 * its health and lives. Danger is read from the grid and not from the pictures, so the tests
 * follow the same codes for trap and saw.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class HazardTests
{
    private const string TrapRoom = """
        #########
        #@T.....#
        #.......#
        #.......#
        #########
        """;

    private const string SawRoom = """
        #########
        #....@..#
        #Z......#
        #.......#
        #########
        """;

    /// <summary>
    /// A trap that is out and a saw's blade both mark their cells with SPIKES_ID on PAINT_FLOOR.
    /// </summary>
    private static bool IsDeadly(int x, int y) => Tile(x, y, Level.PAINT_FLOOR) == Level.SPIKES_ID;

    private static bool IsUnhurt(TestGame game) => (game.Me.health, game.Me.lives) == (3, 3);

    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_trap_starts_retracted_and_hurts_only_who_stays_on_it(int stopAt, bool unhurt)
    {
        using var game = Story(TrapRoom, "legend: { T: { timerOff: 3 } }");

        game.Hold(Actions.Right).RunUntil(() => CellOf(game.Me).X == stopAt).Release(Actions.Right);
        // The duck has walked over the retracted trap by now, which must have cost it nothing.
        Assert.True(IsUnhurt(game));
        game.RunUntil(() => IsDeadly(4, 3)).Run(0.2f);

        Assert.Equal(unhurt, IsUnhurt(game));
    }

    [Fact]
    public void Spikes_that_come_out_set_off_a_lying_bomb()
    {
        // The fuse of 30 is far longer than the trap's wait of 2, so a blast can only come from
        // the spikes.
        using var game = Story(TrapRoom, "legend: { T: { timerOff: 2 } }", tuning: "BOMB_TIME_TO_EXPLOTE: 30");
        Eggs.Place(3, 3);

        game.RunUntil(() => IsDeadly(3, 3)).Step();

        Assert.Equal(1, game.Blasts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saw_hurts_who_stands_on_its_track_and_can_be_crossed_behind_the_blade(bool crosses)
    {
        using var game = Story(SawRoom, "legend: { Z: { timerOn: 2, timerOff: 2 } }");
        // Waiting for the right end first and then the left makes sure that the blade has just
        // come back, which leaves column 5 clear for the duck above it.
        game.RunUntil(() => IsDeadly(6, 2)).RunUntil(() => IsDeadly(2, 2));

        // The first press puts the duck on the track. The second either takes it across or leaves
        // it standing there, and the long run gives the blade time to return.
        game.Press(Actions.Down).Run(0.3f).Press(crosses ? Actions.Down : Actions.Aim).Run(5);

        Assert.Equal(crosses, IsUnhurt(game));
    }

    [Fact]
    public void A_single_spike_rises_once_the_duck_has_left_it_and_bars_the_way_back()
    {
        using var game = Story("######\n#@i..#\n###..#\n#....#\n######");

        game.Press(Actions.Right).Run(2);
        // The spike stays down for as long as the duck stands on it.
        Assert.Equal(0, Tile(2, 1));
        game.Press(Actions.Right).Run(0.5f).Press(Actions.Left).Run(0.5f);

        Assert.Equal(((3, 1), Level.WALL_ID), (CellOf(game.Me), Tile(2, 1)));
    }

    [Fact]
    public void A_saws_deadly_cells_follow_its_blade_there_and_back()
    {
        using var game = Story(SawRoom);
        List<string> tracks = [];
        // Notes columns 2 to 6 after each step, so a blade over the first two cells reads "xx...".
        game.Stepped += () => tracks.Add(string.Concat(Enumerable.Range(2, 5).Select(x => IsDeadly(x, 2) ? 'x' : '.')));

        game.Run(7);

        // Drops repeats, leaving one entry for each change, so the speed of the saw doesn't
        // matter.
        var changes = tracks.Where((track, i) => i == 0 || track != tracks[i - 1]);
        Assert.Contains("xx... .xxx. ...xx ..xx. xx...", string.Join(' ', changes));
    }

    [Fact]
    public void A_level_built_again_ticks_only_its_own_traps_and_saws()
    {
        using var game = Match("""
            ###########
            #1T......2#
            #.........#
            #.........#
            #Z........#
            ###########
            """);
        Level level = Level.instance;

        level.RemoveAllTileObjects();
        level.levelConfig.Entity.Destroy();
        level.ResetLevel();
        game.Step();
        level.CreateLevel(1);
        game.Step();

        // A trap or saw left over from the first build would make either count 2.
        Assert.Equal((1, 1), (level.spikeTiles.Count, level.sawTiles.Count));
    }
}
