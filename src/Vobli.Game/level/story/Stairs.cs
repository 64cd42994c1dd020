namespace Vobli;

/// <summary>One end of a staircase between the two floors.</summary>
public sealed class Stairs : TileElement
{
    public StairsType stairsType;

    /// <summary>Cells that a staircase may name in its template; the game reads none of them.</summary>
    public Vec2[] positionsToEnable = [];
}
