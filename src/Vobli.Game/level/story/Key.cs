namespace Vobli;

/// <summary>The key to the level's end door.</summary>
public sealed class Key : PedestalItem
{
    public Animator keyAnimator = null!;

    public override Animator ItemAnimator => keyAnimator;

    public void SaveKey(Vec2 pos)
    {
        SaveRecord(pos, TileType.Key);
        GameConfig.instance.HAS_KEY = true;
    }
}
