/*
 * Taking the map leaves a record, by which StageReplay hides it in a rebuilt room, and sets
 * HAS_MAP.
 */
namespace Vobli;

/// <summary>The level's map.</summary>
public sealed class Map : PedestalItem
{
    public Animator mapAnimator = null!;

    public override Animator ItemAnimator => mapAnimator;

    public void SaveMap(Vec2 pos)
    {
        SaveRecord(pos, TileType.Map);
        GameConfig.instance.HAS_MAP = true;
    }
}
