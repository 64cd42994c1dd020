namespace Vobli.Workbench;

/// <summary>Where a door, a hole or a spring puts the duck.</summary>
/// <param name="Source">Where the way out is written.</param>
internal sealed record Exit(TileElement.TileType Kind, string Room, Vec2 Cell, int Floor, SourceLine Source)
{
    public static IEnumerable<Exit> Among(IEnumerable<TileElement> tiles) => tiles
        .Select(tile => tile switch
        {
            Door door => new Exit(door.tileType, door.targetLevel, door.targetPosition, door.targetFloor, door.Source),
            Resorte spring => new Exit(spring.tileType, spring.targetLevel, spring.targetPosition, spring.floor, spring.Source),
            _ => null,
        })
        .OfType<Exit>();
}
