/*
 * Checks the level's grid of tile codes and what is built on it: hidden drops, paths, draw order
 * and the shake of a bumped block. Each test draws a small map as text, starts a story or a match
 * from it and reads cells by column and row, with row 0 at the top. A cell holds a code on each of
 * several layers, so one place can be asked about more than once.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class GridTests
{
    private static Level Grid => Level.instance;

    [Fact]
    public void The_scan_writes_each_kinds_code_on_its_layer()
    {
        using var game = Story("""
            ############
            #@cwRKC.T..#
            #..........#
            #Z......#.L#
            #i.I.......#
            ############
            """);

        Assert.Equal((12, 6), (Grid.levelWidth, Grid.levelHeight));
        Assert.Equal(
            [0, Level.BREAKABLE_ID, Level.WEAK_ID, Level.WEAK_STRONGER_ID, Level.WALL_ID, Level.CHECKPOINT_ID],
            Enumerable.Range(1, 6).Select(x => Tile(x, 1)));
        // The key's cell carries two codes, WALL_ID on the layer read above and KEY_ID on
        // PAINT_FLOOR.
        Assert.Equal((Level.KEY_ID, Level.SINGLE_SPIKE_OFF_ID), (Tile(5, 1, Level.PAINT_FLOOR), Tile(1, 4, Level.PAINT_FLOOR)));
        Assert.Equal((Level.SPIKES_ID, Level.SAW_ID), (Tile(10, 3, Level.PATH_FLOOR), Tile(6, 3, Level.PATH_FLOOR)));
        // The single Z at (1, 3) takes up a stretch of its row: walls at columns 1 and 7, with the
        // saw's code on the path layer in between.
        Assert.Equal((Level.WALL_ID, Level.WALL_ID, Level.LASER_WALL_ID), (Tile(1, 3), Tile(7, 3), Tile(3, 4)));
    }

    [Fact]
    public void Outside_the_grid_and_without_one_reads_give_minus_one_and_writes_are_ignored()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        // Column 15 is just past the arena's right edge, so this write must neither throw nor be
        // readable afterwards.
        Grid.SetTileValue(15, 0, Level.WALL_ID, 0);
        Assert.Equal((-1, -1), (Tile(15, 0), Tile(0, -1)));

        Grid.ResetLevel();
        Grid.SetTileValue(1, 1, Level.WALL_ID, 0);

        // Cell (1, 1) lay inside the grid before the reset; with the grid gone it reads like any
        // cell outside.
        Assert.Equal(-1, Tile(1, 1));
    }

    [Fact]
    public void A_block_hides_at_most_one_drop_and_earlier_entries_come_first()
    {
        using var game = Story(
            "#######\n#@....#\n#cccc.#\n#.....#\n#######",
            "settings: { collectablesInLevel: 2, "
            + "powerUpsInLevel: [{ powerUpType: Speed, amount: 3 }, { powerUpType: Health, amount: 3 }] }");

        List<TileElement> blocks = Grid.GetAllBreakableFreeTiles();

        // Eight drops are asked for but there are four blocks. The three Speed entries are served
        // first, one Health takes the last block, and no feather finds room. Order sorts by enum
        // value, so the list says nothing about which block hides what.
        Assert.Equal(
            [PowerUpType.Health, PowerUpType.Speed, PowerUpType.Speed, PowerUpType.Speed],
            blocks.Select(block => block.powerUpToSpawnOnBreak).Order());
        Assert.DoesNotContain(blocks, block => block.spawnFeatherOnBreak);
    }

    [Theory]
    [InlineData(1, 1, 2, 2, false, "1,2 2,2")] // ties go down first
    [InlineData(1, 1, 1, 1, false, "")]
    [InlineData(2, 1, 4, 1, false, "2,2 3,2 4,2 4,1")] // round a block
    [InlineData(2, 1, 4, 1, true, "3,1 4,1")] // a boss walks through it
    [InlineData(4, 3, 6, 3, false, "4,2 5,2 6,2 6,3")] // round a duck
    [InlineData(8, 1, 8, 4, false, "8,2 8,3")] // as near as it gets
    public void A_path_goes_round_what_is_in_the_way(int x, int y, int toX, int toY, bool boss, string expected)
    {
        using var game = Match("""
            ##########
            #..c...#.#
            #......#.#
            #1...2.#.#
            ##########
            """);
        // The pathfinder's grid has to exist before a path is asked for.
        Grid.CreatePathfinderGrid(Grid.levelWidth, Grid.levelHeight);

        List<Node> path = Grid.GetPathToNode(new Vec2(x, y), new Vec2(toX, toY), boss);

        // The path leaves out the starting cell, so a walk to one's own cell gives an empty
        // string.
        Assert.Equal(expected, string.Join(' ', path.Select(node => $"{node.Position.X},{node.Position.Y}")));
    }

    [Fact]
    public void A_duck_is_drawn_behind_the_row_below_it_and_before_the_row_above()
    {
        using var game = Match(Put(Put(OpenArena, (3, 3), 'c'), (4, 5), 'c'), me: (2, 1), rival: (9, 9));
        int Order(int x, int y) => Grid.GetTileObject(x, y)!.Transform.SiblingIndex;

        new Pilot(game).WalkTo(new Vec2(3, 4));
        game.Run(0.2f);

        // The block at (3, 3) is in the row above the duck and the one at (4, 5) in the row below,
        // so the duck's index must fall strictly between theirs.
        Assert.InRange(game.Me.Transform.SiblingIndex, Order(3, 3) + 1, Order(4, 5) - 1);
    }

    [Fact]
    public void A_bumped_block_shakes_and_comes_to_rest_exactly_where_it_was()
    {
        using var game = Match(Put(OpenArena, (2, 1), 'c'), me: (1, 1), rival: (9, 9));
        // The shake moves the block's image, so that is what is measured.
        Transform picture = Grid.GetTileObject(2, 1)!.Require<Image>().Transform;
        Vector2 rest = picture.Position;

        game.Press(Actions.Right);
        Assert.Equal(rest.X + 4, picture.Position.X);

        game.Run(0.3f).Press(Actions.Right).Run(0.5f);
        // Compared exactly after two bumps, so any offset left over from either would show.
        Assert.Equal(rest, picture.Position);
    }
}
