namespace Vobli;

/// <summary>What the laser boss remembers of one live beam.</summary>
public sealed class LaserObject
{
    public Laser laser = null!;

    /// <summary>The beam's two end cells, where a blast breaks it.</summary>
    public List<Vec2> switchPositions = [];

    public int dir;
    public List<LaserAsset> laserAssets = [];
}
