/*
 * Pins down the conventions of the tile geometry: how positions round to tiles, which direction
 * wins a tie, and that up means a smaller row. The expected values are worked out by hand, and the
 * last test also checks conversions against their inverses.
 */
namespace Vobli.Tests;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(63.9f, 0)]
    [InlineData(64, 1)]
    [InlineData(-34, 0)]
    [InlineData(-63.5f, -1)]
    [InlineData(-98, -1)]
    public void A_position_is_floored_and_then_divided_towards_zero(float position, int tile)
    {
        using var engine = new TestEngine();
        Entity.Create("config").Add<GameConfig>();

        // With tiles of 64, -63.5 is floored to -64 and gives -1, while -34 divides to a fraction
        // that is cut to 0. Tile 0 therefore also covers positions a little below zero.
        Assert.Equal(tile, TileGeometry.GetTileFromPosition(position));
    }

    [Theory]
    [InlineData(7, 3, Dir.Up, Dir.None)] // equal distances go vertical
    [InlineData(8, 4, Dir.Right, Dir.None)]
    [InlineData(0, 5, Dir.Left, Dir.Left)]
    [InlineData(5, 1, Dir.Up, Dir.Up)]
    [InlineData(5, 5, Dir.Down, Dir.Down)]
    public void Facing_a_target(int x, int y, int facing, int aligned)
    {
        // The two calls take their points in opposite order. For (7, 3) both distances are 2, so
        // the facing is vertical, and there is no alignment because neither row nor column is
        // shared.
        Assert.Equal(facing, TileGeometry.GetFacingDirectionToTarget(new Vec2(5, 5), new Vec2(x, y)));
        Assert.Equal(aligned, TileGeometry.GetDirAlignedToTarget(new Vec2(x, y), new Vec2(5, 5)));
    }

    [Fact]
    public void Vectors_point_up_while_rows_grow_down()
    {
        // Going from row 6 to row 4 lists rows 5 and 4: the start is left out and the end is
        // included.
        Assert.Equal(
            "Vec2(4:5) Vec2(4:4)",
            string.Join(' ', TileGeometry.GetTilestoTravel(new Vec2(4, 6), new Vec2(4, 4), TileGeometry.GetVecFromMovementDir(Dir.Up))));
        foreach (int dir in Dir.All)
        {
            Assert.Equal(dir, TileGeometry.GetIntDirFromVecDir(TileGeometry.GetVecFromMovementDir(dir)));
            Assert.True(TileGeometry.GetBackwardsPosition(3, 3, dir).IsEqualTo(
                TileGeometry.GetPositionFromFacingDir(3, 3, TileGeometry.GetOppositeDirectionFromDir(dir))));
        }
    }
}
