namespace Vobli.Workbench;

/// <summary>Where a door, a hole or a spring puts the duck.</summary>
internal sealed record Exit(TileElement.TileType Kind, string Room, Vec2 Cell, int Floor)
{
    public static IEnumerable<Exit> Among(IEnumerable<TileElement> tiles) => tiles
        .Select(tile => tile switch
        {
            Door door => new Exit(door.tileType, door.targetLevel, door.targetPosition, door.targetFloor),
            Resorte spring => new Exit(spring.tileType, spring.targetLevel, spring.targetPosition, spring.floor),
            _ => null,
        })
        .OfType<Exit>();
}
