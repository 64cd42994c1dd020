namespace Vobli;

/// <summary>What one frame of a <see cref="TileMotion"/> came to.</summary>
public enum MotionStep
{
    Moved,

    /// <summary>A tile was reached and another follows.</summary>
    NextTile,

    /// <summary>The actor stands on the last tile.</summary>
    Arrived,
}
