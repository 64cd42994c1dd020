namespace Vobli;

/// <summary>One end of a staircase between the two floors.</summary>
public sealed class Stairs : TileElement
{
    public StairsType stairsType;
}
