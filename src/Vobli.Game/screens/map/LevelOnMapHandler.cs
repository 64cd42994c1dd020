namespace Vobli;

/// <summary>One level's node on a world's path.</summary>
public sealed class LevelOnMapHandler : Component
{
    /// <summary>Holds the duck while it stands here.</summary>
    public Transform vobliParent = null!;

    /// <summary>The direction that leads to the next node.</summary>
    public int nextLevel = Dir.Left;

    public int prevLevel = Dir.Right;
    public Sprite blocked_img = null!;
    public Sprite nextToPlay_img = null!;
    public Sprite complete_img = null!;
    public Image img = null!;
    public bool locked;

    public void SetImage(Sprite sprite)
    {
        img.Sprite = sprite;
        img.SetNativeSize();
    }
}
