namespace Vobli;

/// <summary>The way in for every host: it opens the content and starts the engine on it.</summary>
public static class VobliGame
{
    public const string BootScene = "preloader_single_scene";

    /// <summary>In a running level or a film, where the bindings are in their play mode.</summary>
    private static bool IsInPlay =>
        VideoUtils.Instance.IsPlaying || GameManager.instance.IfAlive() is { IsPaused: false } or { IsPausedForLostPad: true };

    /// <param name="folders">Content folders whose files hide the shipped ones.</param>
    public static ContentLibrary OpenContent(params string[] folders) =>
        new(new ContentFiles([.. folders, ContentFiles.ShippedFolder()]), [typeof(VobliGame).Assembly], new LevelFormat());

    /// <summary>Reads what the first frame will ask for. It needs no running engine, so a host can do it while it opens.</summary>
    public static void ReadFirstScenes(ContentLibrary content)
    {
        content.Scene(BootScene);
        content.Scene(nameof(ScreensUIID.screen_preloader));
    }

    /// <summary>Starts the engine with no scene; the caller loads <see cref="BootScene"/> or another.</summary>
    public static void Start(Host host, ContentLibrary content, int seed, bool debug = false, bool touch = false)
    {
        Runtime.Start(host, content, seed, PrefsContainer.HoldsWholeNumber);
        Input.Bindings.Require(Actions.All, Actions.Modes);
        Log.Enabled = debug;
        Input.KeyboardListed = !touch;
        Input.Mode = () => IsInPlay ? Actions.PlayMode : null;
        S.IngameSettings.DebugEnabled |= debug;
    }
}
