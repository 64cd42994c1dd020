namespace Vobli;

/// <summary>A change to one cell of a story room, which is made again when the room is next built.</summary>
public sealed class TileData(Vec2 pos, int floor, TileElement.TileType typeId, Vec2? newPosition)
{
    public readonly int floor = floor;
    public readonly Vec2 pos = pos;
    public readonly TileElement.TileType typeId = typeId;

    /// <summary>Where a killed enemy or boss lay.</summary>
    public readonly Vec2? newPosition = newPosition;
}
