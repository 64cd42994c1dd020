namespace Vobli;

/// <summary>The short way to the settings bundle, which is read on first use.</summary>
public static class S
{
    public static VobliSettings Settings => Runtime.Content.Asset<VobliSettings>("VobliSettings");

    public static IngameSettings IngameSettings => Settings.IngameSettings;

    public static BombSettings BombSettings => Settings.BombSettings;

    public static MPPlayerSettings PlayerSettings => Settings.PlayerSettings;
}
