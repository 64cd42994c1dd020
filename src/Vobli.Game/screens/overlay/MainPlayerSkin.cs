namespace Vobli;

/// <summary>Gives the duck drawn on its object the skin of the level's main player.</summary>
public sealed class MainPlayerSkin : Component
{
    public Palette[] skins = [];

    protected override void OnEnable() => Transform.Palette = skins[GameManager.instance.MainPlayer.playerNameId - 1];
}
