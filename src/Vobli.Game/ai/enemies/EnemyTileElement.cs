namespace Vobli;

/// <summary>The mark in a room's layout from which a story enemy starts.</summary>
public sealed class EnemyTileElement : TileElement
{
    public EnemyType enemyType;

    /// <summary>-1 for the kind's own health.</summary>
    public int health = -1;

    /// <summary>Watch the box <see cref="newRange"/> in place of the kind's own.</summary>
    public bool overrideDetection;
    public Vec2? newRange;

    /// <summary>Seconds between a turret's shots; -1 for the kind's own period.</summary>
    public float shootFrequency = -1;
}
