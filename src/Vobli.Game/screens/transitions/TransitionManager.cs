/*
 * Drives a curtain by animator clips, whose named events choose the next step. A loading curtain
 * opens on its loading screen, loads the scene named in Services.Carried, covers the loading
 * screen again and opens through ShowScene. A plain curtain closes by Enter, loads through the
 * same LoadAsyncScene, and is destroyed once the clip of Exit reports. The entity is kept across
 * scenes because the loading routine runs on it while the old scene goes away.
 */
namespace Vobli;

/// <summary>A curtain: the cross and the fade that cover a switch of screens, or the loading curtain that outlives a scene.</summary>
public sealed class TransitionManager : Component
{
    public const int Dark = 0;
    public const int White = 1;

    public const string CrossClosed = "transition_cross_end";
    public const string CrossOpened = "transition_cross_out_end";
    public const string LoadingOpened = "transition_out_final";

    /// <summary>
    /// OnAnimationComplete acts on these in the order closed, shown, covered. They must equal the
    /// event names in the clips letter for letter, because a name that matches no case is ignored
    /// and the curtain would stay where it is.
    /// </summary>
    private const string LoadingClosed = "transition_game_end";
    private const string LoadingScreenShown = "transition_cross_out_end_game";
    private const string LoadingScreenCovered = "transition_fade_in_game";
    private const string EmptyScene = "empty_scene";

    /// <summary>
    /// Shares of the loading bar. With a hop through the empty scene it fills from 0.1 towards
    /// 0.25, then goes on from 0.35 to 1; without the hop it fills from 0.1 to 1. A hop that is
    /// half done shows 0.175.
    /// </summary>
    private const float BarAtStart = 0.1f;
    private const float BarAfterUnloading = 0.25f;
    private const float BarAfterReleasing = 0.35f;
    private const float ReleaseSeconds = 1;
    private const float MinimumLoadingSeconds = 2;

    /// <summary>The newest curtain. While it is alive, a curtain is up.</summary>
    public static TransitionManager instance = null!;

    public Colour white = Colour.White;
    public Colour dark = Colour.Black;

    /// <summary>It takes the new screen's colour as it opens.</summary>
    public bool colorTransition;

    public bool simpleFadeTransition;
    public Image transitionImg = null!;

    /// <summary>The animated drawing; the plain fade has none.</summary>
    public Skeleton? skeletonGraphic;

    public Entity loaderScreen = null!;
    public Image barFill = null!;
    public Sprite[] loaderImgs = [];
    public Image currentLoaderImg = null!;

    private Animator animator = null!;
    /// <summary>
    /// Set by Enter and again by LoadAsyncScene, and read by ShowScene to choose how to open.
    /// </summary>
    private string sceneName = "";
    /// <summary>
    /// Seconds spent in the two loading loops together. It is set back to zero after a load, so
    /// that the next one on this curtain has its own minimum.
    /// </summary>
    private float minTimer;

    public void SetTransitionColor(int colorId)
    {
        // An id other than White gives the dark colour. The drawing copies the image's colour, so
        // the two match.
        transitionImg.Colour = colorId == White ? white : dark;
        skeletonGraphic?.Colour = transitionImg.Colour;
    }

    public void ShowTransition(bool value) => skeletonGraphic?.Entity.SetActive(value);

    public void EnableLoaderScreen()
    {
        currentLoaderImg.Sprite = Rng.Pick(loaderImgs);
        loaderScreen.SetActive(true);
    }

    /// <summary>Opens the cross or the fade.</summary>
    public void PlayOut() => Open("out");

    /// <summary>Opens the loading curtain on its loading screen.</summary>
    public void PlayOutGame()
    {
        SetTransitionColor(Dark);
        Open("out_game");
    }

    /// <summary>Closes over the loading screen, to open again on the loaded scene.</summary>
    public void FadeIn()
    {
        Log.Info("FadeIn");
        barFill.Fill = 1;
        ShowTransition(true);
        animator.Play(LoadingScreenCovered);
        SoundManager.Play(s => s.SFX_TRANSITION_CROSS_IN);
        skeletonGraphic?.Play("entrada", loop: false);
    }

    /// <summary>
    /// Runs once the loading screen is covered. The play scene opens with a clip of its own and
    /// keeps the present colour and loading screen; the results open dark, and other scenes open
    /// white.
    /// </summary>
    public void ShowScene()
    {
        Log.Info($"ShowScene scene name to load: {sceneName}");
        switch (sceneName)
        {
            case ScreenManager.PlayScene:
                animator.Play(LoadingOpened);
                break;
            case nameof(ScreensUIID.screen_results):
                CallAfter(0, () => OpenOnMenu(Dark));
                break;
            default:
                OpenOnMenu(White);
                break;
        }
    }

    /// <summary>A clip event of the loading curtain.</summary>
    public void OnAnimationComplete(string animationName)
    {
        string target = Services.Carried.sceneToLoad!;
        Log.Info($"OnAnimationComplete name: {animationName} - Persistence.instance.sceneToLoad: {target}");
        switch (animationName)
        {
            case LoadingClosed:
                Log.Info($"persistence sceneNameToLoad: {target}");
                // The loading screen must be on before the curtain opens, since it is what the
                // opening reveals.
                EnableLoaderScreen();
                PlayOutGame();
                break;
            case LoadingScreenShown:
                // The drawing is hidden while the loading screen is in view; FadeIn shows it again
                // before it covers that screen.
                ShowTransition(false);
                StartRoutine(LoadAsyncScene(target));
                break;
            case LoadingScreenCovered:
                ShowScene();
                break;
            case LoadingOpened:
                Entity.Destroy();
                break;
        }
    }

    /// <summary>Closes a plain curtain, one that reports through <see cref="TransitionAnimationHandler"/>, to load a scene.</summary>
    public void Enter(string sceneName)
    {
        animator.Play("transition_in");
        this.sceneName = sceneName;
    }

    public void Exit()
    {
        Log.Info("dbg Exit");
        SoundManager.Play(s => s.SFX_TRANSITION);
        animator.Play("transition_out");
    }

    /// <summary>A clip event of a plain curtain.</summary>
    public void AnimationComplete(string eventName)
    {
        if (eventName == "transition_in")
        {
            OnEnterCompleted(sceneName);
        }
        else if (eventName == "transition_out")
        {
            OnExitCompleted();
        }
    }

    public void OnEnterCompleted(string sceneName) => StartRoutine(LoadAsyncScene(sceneName));

    public void OnExitCompleted() => Entity.Destroy();

    public override void CheckContent()
    {
        const string ToScreen = nameof(AnimatorCallbackHandler.AnimationComplete);
        const string ToCurtain = nameof(AnimatorCallbackHandler.TransitionAnimationComplete);
        Animator clips = Entity.Require<Animator>();
        skeletonGraphic?.ExpectClips("entrada", "salida");
        // Three kinds of curtain are told apart here: the cross or fade, the loading curtain,
        // known by its living AnimatorCallbackHandler, and the plain curtain, for which no events
        // are expected. A new clip that must report needs its event listed here.
        if (colorTransition || simpleFadeTransition)
        {
            clips.ExpectEvent(clips.Default ?? "in", ToScreen, CrossClosed);
            clips.ExpectEvent("out", ToScreen, CrossOpened);
        }
        else if (clips.Entity.Get<AnimatorCallbackHandler>().IsAlive())
        {
            clips.ExpectEvent("transition_game", ToCurtain, LoadingClosed);
            clips.ExpectEvent("out_game", ToCurtain, LoadingScreenShown);
            clips.ExpectEvent(LoadingScreenCovered, ToCurtain, LoadingScreenCovered);
            clips.ExpectEvent(LoadingOpened, ToScreen, LoadingOpened);
            clips.ExpectEvent("fade_out_full", ToScreen, LoadingOpened);
        }
    }

    protected override void OnCreate()
    {
        // A newer curtain takes the place of an older one, so TransitionAnimationHandler reports
        // to the newest and not to the curtain it sits on.
        instance = this;
        Entity.KeepAcrossScenes();
    }

    protected override void OnEnable() => animator = Entity.Require<Animator>();

    private void Open(string clipName)
    {
        animator.Play(clipName);
        skeletonGraphic?.Play("salida", loop: false);
        SoundManager.Play(s => s.SFX_TRANSITION_CROSS_OUT);
    }

    private void OpenOnMenu(int colorId)
    {
        SetTransitionColor(colorId);
        // The loading screen goes off before the opening clip starts, or the curtain would open on
        // it instead of on the new scene.
        loaderScreen.SetActive(false);
        Open("fade_out_full");
    }

    private IEnumerator<Wait> LoadAsyncScene(string target)
    {
        Log.Info($"[FLOW] LoadAsyncScene {target} from: {Scenes.Active.Name}");
        float barStart = BarAtStart;

        // The way through an empty scene frees all of the play scene, or all of the menus, before the other is loaded.
        if (target == ScreenManager.PlayScene || Scenes.Active.Name == ScreenManager.PlayScene)
        {
            Log.Info("[FLOW] Load empty scene first");
            for (SceneLoad hop = Scenes.Load(EmptyScene); !hop.IsDone; minTimer += Time.Delta)
            {
                barFill.Fill = Maths.Lerp(BarAtStart, BarAfterUnloading, hop.Progress);
                yield return Wait.NextFrame;
            }

            // The bar stands still during the wait of one second, then goes on from 0.35. That
            // second is not added to minTimer.
            barStart = BarAfterReleasing;
            Runtime.ReleaseUnusedAssets();
            yield return Wait.Seconds(ReleaseSeconds);
        }

        Log.Info($"[FLOW] Actually load scene async {target}");
        // The loading curtain comes here without Enter, so the name is stored now for ShowScene to
        // find.
        sceneName = target;
        // The scene is loaded but held back, so that it does not appear before the bar has had its
        // time.
        for (SceneLoad load = Scenes.Load(target, held: true); load.Held; minTimer += Time.Delta)
        {
            barFill.Fill = Maths.Lerp(barStart, 1, load.Progress);
            // The scene is let go only when it is ready and more than 2 seconds have been counted.
            // If the hop took 0.5 seconds, this loop lasts over 1.5 more, even for a scene that is
            // ready at once. After the release one more frame passes before the loop ends.
            load.Held = load.Progress < SceneLoad.ReadyProgress || minTimer <= MinimumLoadingSeconds;
            yield return Wait.NextFrame;
        }

        minTimer = 0;

        // A menu scene's container opens the curtain itself, once its first screen is ready.
        if (target is ScreenManager.PlayScene or ScreenManager.MULTIPLAYER_INGAME_SCENE_NAME
            or ScreenManager.MULTIPLAYER_LOBBY_SCENE_NAME)
        {
            FadeIn();
        }
    }
}
