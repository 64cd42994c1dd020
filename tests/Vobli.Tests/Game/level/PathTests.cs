/*
 * Checks the path search twice over: directly, on small pictures handed to a Pathfinder, and
 * through a running level, where walls, blocks and ducks become obstacles. Paths are spelt as
 * "x,y" pairs without the starting cell. When the goal can't be reached, the result is as much of
 * a way as there is, possibly nothing.
 */
namespace Vobli.Tests;

public sealed class PathTests
{
    [Theory]
    [InlineData("S../.G./...", "0,1 1,1")] // ties go down before right
    [InlineData("S#G/...", "0,1 1,1 2,1 2,0")]
    [InlineData("SfffG/.....", "0,1 1,1 2,1 3,1 4,1 4,0")] // round a costly forest
    [InlineData("S..#G", "1,0 2,0")] // as far as it goes
    [InlineData("S#G", "")]
    public void The_search_finds_the_cheapest_way_or_as_much_of_one_as_there_is(string picture, string expected)
    {
        string[] rows = picture.Split('/');
        // Turns a symbol into its cells, column as X and row as Y: '#' in "S#G/..." gives (1, 0).
        // The list is empty if the symbol is missing, so a picture needs an S and a G.
        List<Vector2> All(char symbol) =>
            [.. rows.SelectMany((row, y) => row.Index().Where(cell => cell.Item == symbol).Select(cell => new Vector2(cell.Index, y)))];
        var bed = new Pathfinder
        {
            GraphWidth = rows[0].Length,
            GraphHeight = rows.Length,
            StartNodePosition = All('S')[0],
            GoalNodePosition = All('G')[0],
            Walls = All('#'),
            Forests = All('f'),
        };

        // DrawGizmos runs the search and returns the path found.
        Assert.Equal(expected, Spelt(bed.DrawGizmos()));
    }

    [Fact]
    public void Obstacles_are_gathered_anew_for_each_path_and_a_boss_minds_only_walls()
    {
        using var game = TestGame.Match("""
            #######
            #1c2..#
            #.###.#
            #.....#
            #######
            """);
        Level level = Level.instance;
        level.CreatePathfinderGrid(level.levelWidth, level.levelHeight);
        string WayTo(int x, bool boss) => Spelt(level.GetPathToNode(new Vec2(1, 1), new Vec2(x, 1), boss));

        // The block at (2, 1) and the rival at (3, 1) bar the short way, so the duck goes round by
        // row 3. The boss below walks straight through both.
        Assert.Equal("1,2 1,3 2,3 3,3 4,3 5,3 5,2 5,1 4,1", WayTo(4, boss: false));
        Assert.Equal("2,1 3,1 4,1", WayTo(4, boss: true));
        Assert.Equal("", WayTo(1, boss: false));

        // Only the tile is cleared and the pathfinder's grid isn't made again, so the next path
        // has to read the change by itself.
        level.SetTileValue(2, 1, 0, 0);
        Assert.Equal("2,1", WayTo(2, boss: false));
        Assert.DoesNotContain("3,1", WayTo(4, boss: false));
    }

    private static string Spelt(List<Node> path) => string.Join(' ', path.Select(node => $"{node.X},{node.Y}"));
}
