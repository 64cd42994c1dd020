namespace Vobli;

/// <summary>The level's golden feather, which gives the player another heart.</summary>
public sealed class Collectable : PedestalItem
{
    public Animator collectableAnimator = null!;
    public bool showTable = true;

    public override Animator ItemAnimator => collectableAnimator;

    public void SaveCollectable(Vec2 pos) => SaveRecord(pos, TileType.Collectable);

    protected override void OnCreate()
    {
        if (!showTable)
        {
            DisableImage();
        }
    }
}
