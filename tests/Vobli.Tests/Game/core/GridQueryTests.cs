/*
 * Checks the questions that bots, bombs and the camera ask of the grid: free runs, blast
 * neighbours, shooting spots, spawn cells and living enemies. Most tests open a match on the small
 * arena below, and the others use an open story room with features or actors placed by hand.
 * Expected cells can be read off the map, counting columns and rows from 0 at the top left corner.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public class GridQueryTests
{
    /// <summary>
    /// Duck 1 stands at (1, 3), the weak block at (4, 3), duck 2 at (7, 3) and duck 3 at (2, 5).
    /// </summary>
    private const string Arena = """
        ###########
        #....c....#
        #.........#
        #1..w..2..#
        #.........#
        #.3.......#
        ###########
        """;

    [Theory]
    [InlineData(Dir.Right, -1, false, 2)]
    [InlineData(Dir.Right, -1, true, 5)]
    [InlineData(Dir.Right, 4, true, 4)]
    [InlineData(Dir.Up, -1, false, 2)]
    [InlineData(Dir.Left, -1, true, 0)]
    public void A_run_of_free_cells_ends_at_a_block_a_duck_or_its_limit(int dir, int limit, bool ignoreWeak, int length)
    {
        using var game = Match(Arena);

        // To the right of (1, 3), cells 2 and 3 are free before the weak block, which gives 2.
        // Ignoring weak blocks, the run goes on through 4, 5 and 6 to the duck at 7, which gives
        // 5, unless the limit of 4 cuts it short.
        Assert.Equal(length, FreeCells.GetAmountOfEmptyTilesInDir(1, 3, dir, limit, 0, ignoreWeak));
    }

    [Fact]
    public void In_the_story_a_run_passes_holes_and_feathers_but_no_other_feature()
    {
        using var game = Story(Put(OpenArena, (1, 1), '@'));
        Level.instance.SetTileValue(3, 5, Level.HOLE_ID, Level.PAINT_FLOOR);
        Level.instance.SetTileValue(4, 5, Level.COLLECTABLE_ID, Level.PAINT_FLOOR);
        Level.instance.SetTileValue(6, 5, Level.RESORTE, Level.PAINT_FLOOR);

        Assert.Equal(3, FreeCells.GetAmountOfEmptyTilesInDir(2, 5, Dir.Right, -1, 0, false));
        // The list includes the starting cell while the amount leaves it out, hence four cells
        // against a count of 3.
        Assert.Equal([2, 3, 4, 5], FreeCells.GetFreeTilesInDir(2, 5, Dir.Right, -1, 0, false).Select(cell => cell.x));
    }

    [Fact]
    public void A_blast_finds_the_buried_and_the_lying_bombs_around_it()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (9, 9));
        Bomb drill = game.Bury(5, 5);
        Bomb lying = Eggs.Place(6, 6);
        Eggs.Place(7, 5);

        // The diagonal neighbour (6, 6) counts, while (7, 5), two columns away, does not.
        Assert.Equal([drill, lying], Surroundings.GetBombsAround(5, 5));
    }

    [Fact]
    public void A_blast_reaches_a_large_story_actor_by_its_footprint()
    {
        using var game = Story(Put(OpenArena, (5, 8), '@'));
        game.Me.hitArea = new Vec2(1, 2);

        // The duck stands at (5, 8), and its footprint reaches one column to each side and two
        // rows up, to (6, 6). That touches the cells around (7, 5), but not those around (8, 5) or
        // (5, 4).
        Assert.Single(ActorQueries.GetPlayersAround(7, 5));
        Assert.Empty(ActorQueries.GetPlayersAround(8, 5));
        Assert.Empty(ActorQueries.GetPlayersAround(5, 4));
    }

    [Fact]
    public void Shooting_spots_lie_before_the_obstacles_in_line_with_the_target()
    {
        using var game = Match(Arena);
        static IEnumerable<(int, int)> Spots(int x, int y) =>
            Targeting.GetAisleEndsFromPlayerPosition(new Vec2(x, y), false, 0).Select(cell => (cell.x, cell.y));

        // The spots come in the order up, right, down. There is none to the left because the weak
        // block is right beside the target, and the duck at (7, 3) does not stop the run to (9,
        // 3).
        Assert.Equal([(5, 2), (9, 3), (5, 5)], Spots(5, 3));
        // A target that is itself on a blocked cell has no spots.
        Assert.Empty(Spots(4, 3));
        Assert.Equal(Dir.Right, Targeting.GetDirAlignedToBreakableTile(new Vec2(1, 3)));
        Assert.Equal(Dir.None, Targeting.GetDirAlignedToBreakableTile(new Vec2(5, 4)));
        Assert.True(FreeCells.IsClearShotPosition(new Vec2(9, 2), new Vec2(1, 2)));
        Assert.False(FreeCells.IsClearShotPosition(new Vec2(9, 3), new Vec2(1, 3)));
        Assert.False(FreeCells.IsClearShotPosition(new Vec2(9, 2), new Vec2(1, 4)));
        Assert.True(Targeting.GetForestShootPosition(new Vec2(5, 2), 0, new Vec2(9, 1)).IsEqualTo(new Vec2(7, 2)));
    }

    [Fact]
    public void A_bomb_or_a_newcomer_needs_a_free_cell_with_nobody_on_it()
    {
        using var game = Match(Arena);
        // In order: a free cell, one with a duck on it, a weak block, and one outside the grid.
        Vec2[] cells = [new(2, 3), new(1, 3), new(4, 3), new(-1, 3)];

        Assert.Equal([true, false, false, false], cells.Select(cell => FreeCells.CanSpawnBombInPosition(cell, 0)));
        // Around (1, 4), column 0 is wall, row 4 is avoided, and ducks stand on (1, 3) and (2, 5),
        // so two cells remain. Sixty draws make it very unlikely that one of them never turns up.
        var drawn = Enumerable.Range(0, 60).Select(_ => FreeCells.GetRandomNearPosition(new Vec2(1, 4), 1, rowToAvoid: 4))
            .Select(cell => (cell.x, cell.y));
        Assert.Equal([(1, 5), (2, 3)], drawn.Distinct().Order());
    }

    [Fact]
    public void Attackers_and_the_cameras_extremes_follow_the_living_ducks_by_id()
    {
        using var game = Match(Arena);
        game.Ducks[2].teamColor = game.Rival.teamColor + 1;

        game.Me.ReceiveDamage(3, removeAllLives: true);

        // Id 0 is dead and id 1 has the attacker's own colour, so only id 2 counts as an enemy.
        // The dead duck in column 1 must not be taken as the leftmost either.
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(id => ActorQueries.IsHitByEnemy(id, game.Rival.teamColor)));
        Assert.Equal(
            (game.Ducks[2].Transform.LocalPosition.X, game.Rival.Transform.LocalPosition.X),
            (Framing.GetLeftestPlayerX(), Framing.GetRightestPlayerX()));
    }
}
