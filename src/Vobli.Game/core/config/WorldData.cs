namespace Vobli;

/// <summary>How one world shows on the map.</summary>
public sealed class WorldData
{
    public Sprite? worldSprite;
    public Sprite? worldLockedSprite;
    public string nameKey = "world_name_1";

    /// <summary>From 1.</summary>
    public int worldId;
    public int offestTravelAnimationX;
    public int offestTravelAnimationY;

    /// <summary>Appended to the names of the map's zoom clips.</summary>
    public string zoomInSuffix = "";
    public int vobliLandOffsetY;
}
