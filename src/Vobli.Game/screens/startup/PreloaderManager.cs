namespace Vobli;

/// <summary>A plain loading screen: it loads another scene beside its own, shows the progress, and leaves.</summary>
public sealed class PreloaderManager : ScreenManager
{
    /// <summary>How much of the bar a single load may fill.</summary>
    private const float SingleLoadShare = 0.07f;

    /// <summary>This scene and the one that it loads.</summary>
    private const int OwnScenes = 2;

    /// <summary>Seconds before the load begins.</summary>
    public float Duration;

    public string NextScene = "";
    public Image? loadingBar;
    public Label? percentageTxt;

    protected override void OnFirstFrame() => StartRoutine(Init());

    private IEnumerator<Wait> Init()
    {
        yield return Wait.Seconds(Duration);
        yield return Wait.NextFrame;
        SceneLoad load = Scenes.Load(NextScene, additive: true);
        Scene ownScene = Scenes.Active;
        Log.Info($"Scene counter: {Scenes.Open.Count}");
        while (!ShowProgress(load))
        {
            yield return Wait.NextFrame;
        }

        loadingBar?.Fill = 1;
        Scenes.Unload(ownScene);
    }

    /// <summary>True once every open scene is loaded.</summary>
    private bool ShowProgress(SceneLoad load)
    {
        int open = Scenes.Open.Count;
        int loaded = Scenes.Open.Count(scene => scene.IsLoaded);
        float progress = open > OwnScenes ? (loaded + 1f) / (open + 1) : load.Progress * SingleLoadShare;
        loadingBar?.Fill = progress;
        percentageTxt?.Text = $"{(int)(progress * 100)}%";
        return open >= OwnScenes && loaded == open;
    }
}
