/*
 * Takes a screen from ready to left: it hooks up the players' buttons, passes presses on and
 * raises the curtains that cover the ways out. LoadScene stays inside the container: the closed
 * cross starts DelayedOnCompleteCrossEnd, which asks LoadMultipleScenes for the screen, and that
 * screen's OnScreenReady opens the curtain. LoadOldScene instead stores a scene name in
 * Services.Carried and raises the loading curtain. Both stop listening first, so presses no longer
 * reach the screen being left. The curtain's state sits in FlowManager and TransitionManager,
 * because the screen that opens it need not be the one that raised it.
 */
namespace Vobli;

/// <summary>The controller of one screen: it learns when the screen is ready, hears the buttons and knows the ways out.</summary>
public abstract class ScreenManager : Component
{
    public const string MULTIPLAYER_LOBBY_SCENE_NAME = "multiplayer_lobby";
    public const string MULTIPLAYER_INGAME_SCENE_NAME = "game_online";
    public const string PRELOADER_SINGLE_SCENE = VobliGame.BootScene;
    public const string PlayScene = "game";

    /// <summary>
    /// Decides where OnKeyPressed sends a press: to OnButtonPressed when true, otherwise to
    /// OnButtonPressedBeforeScreenIsReady.
    /// </summary>
    public bool screenReady;
    public string sceneNameToLoad = "";

    /// <summary>The settings are open over this screen and take its buttons.</summary>
    public bool settingsShowing;

    protected static TouchController? Touch => TouchController.instance.IfAlive();

    /// <summary>
    /// IsReady is tested first, so the first player is not looked up before the input layer is up.
    /// </summary>
    public static bool IsMainPlayerButtonDown(string actionId) => Input.IsReady && Input.Players[0].IsHeld(actionId);

    /// <summary>Raises the curtain that covers a switch between two screens of one container.</summary>
    public static void CreateTransitionCross(int colorFirst, int colorSecond, bool simpleFade)
    {
        Entity curtain = Entity.Instantiate(simpleFade ? "TransitionScreenFade" : "TransitionCross");
        if (!simpleFade)
        {
            TransitionManager.instance.SetTransitionColor(colorFirst);
        }

        // Kept until OpenCrossCurtain paints the cross with it. The plain fade opens without
        // reading it.
        FlowManager.instance.transitionOutColor = colorSecond;
        FlowManager.instance.transitionAnimator = curtain.Require<Animator>();
        SoundManager.Play(s => s.SFX_TRANSITION_CROSS_IN);
    }

    public virtual void OnScreenReady()
    {
        OpenCrossCurtain();
        AddInputListeners();
    }

    /// <summary>A clip event that came through an <see cref="AnimatorCallbackHandler"/>.</summary>
    public virtual void OnAnimationComplete(string animationName)
    {
        if (animationName == TransitionManager.CrossClosed)
        {
            StartRoutine(DelayedOnCompleteCrossEnd());
        }
        else if (animationName == TransitionManager.CrossOpened)
        {
            // OpenCrossCurtain takes a live animator as the sign of a cross still to be opened, so
            // the reference is dropped once it has opened.
            FlowManager.instance.transitionAnimator = null;
            TransitionOutComplete();
        }
    }

    /// <summary>The curtain has opened on this screen.</summary>
    public virtual void TransitionOutComplete()
    {
    }

    /// <summary>The curtain has closed over this screen.</summary>
    public virtual void TransitionInComplete()
    {
    }

    public virtual void OnButtonPressed(string actionName, int playerID)
    {
    }

    public virtual void OnButtonPressedBeforeScreenIsReady(string actionName, int playerID)
    {
    }

    /// <summary>A clip event that came through an <see cref="AnimationHandler"/>.</summary>
    public virtual void AnimationComplete(string animationName) => Log.Info($"animation name: {animationName}");

    public virtual void EnableInput()
    {
    }

    public void AddInputListeners()
    {
        foreach (InputPlayer player in Input.Players)
        {
            // Removing first keeps a single subscription when a screen is readied more than once;
            // otherwise one press would arrive twice.
            player.Pressed -= OnKeyPressed;
            player.Pressed += OnKeyPressed;
        }
    }

    public void RemoveInputListeners()
    {
        foreach (InputPlayer player in Input.Players)
        {
            player.Pressed -= OnKeyPressed;
        }
    }

    /// <summary>Switches to another screen of the same container, behind the cross curtain or a plain fade.</summary>
    public void LoadScene(string sceneName, int colorFirst, int colorSecond, bool simpleFade)
    {
        StopListening();
        sceneNameToLoad = sceneName;
        CreateTransitionCross(colorFirst, colorSecond, simpleFade);
    }

    public void LoadPlayScene() => LoadOldScene(PlayScene, fromGame: false);

    public void LoadOnlineMultiplayerLobby() => LoadOldScene(MULTIPLAYER_LOBBY_SCENE_NAME, fromGame: false);

    /// <summary>Replaces every loaded scene, behind the loading curtain.</summary>
    public void LoadOldScene(string sceneName, bool fromGame)
    {
        StopListening();
        CreateTransition(sceneName, fromGame);
    }

    public void AbortTutorial()
    {
        if (Persistence.instance.IfAlive() is { } carried)
        {
            // The menus count skins from 1, the play scene from 0.
            carried.playersData?[0].playerId += 1;
            // With this flag set, the next container registers just the map and the single-player
            // mode screen.
            carried.backFromLevel = true;
        }

        LoadOldScene(nameof(ScreensUIID.screen_map), fromGame: false);
    }

    public void CreateTransition(string sceneName, bool fromGame)
    {
        // The name goes into the carried data as well as this screen's own field, because this
        // screen goes away with the scenes being replaced.
        Services.Carried.sceneToLoad = sceneNameToLoad = sceneName;
        Entity curtain = Entity.Instantiate("Transition");
        Log.Info($"fromGame: {fromGame}");
        curtain.Require<Animator>().Play("transition_game");
        // The curtain is darkened only when leaving a tutorial match. GameConfig is not read
        // unless a GameManager is alive.
        if (GameManager.instance.IsAlive() && GameConfig.instance.isTutorial)
        {
            TransitionManager.instance.SetTransitionColor(TransitionManager.Dark);
        }

        SoundManager.Play(s => s.SFX_TRANSITION_CROSS_IN);
    }

    /// <summary>
    /// Unlike StopListening, this leaves screenReady as it was.
    /// </summary>
    public void ExitScreen() => RemoveInputListeners();

    public void OpenSettings()
    {
        settingsShowing = true;
        // Needs the container's reference in FlowManager, which is set once all component scenes
        // are in. Opening activates the pop-up before its entrance is started.
        FlowManager.instance.loadMultipleScenes!.OpenPopUp(nameof(PopUpUIID.settings1));
        PopUpSettingsManager.instance.EnterAnimation();
    }

    public void RefreshCameraForCanvas() => Entity.FindAbove<Canvas>()?.Camera = Camera.Main;

    protected override void OnFirstFrame()
    {
        if (!Input.IsReady)
        {
            Log.Info($"{this}: the input layer is not ready");
            Input.Ready += OnInputInitialized;
        }
    }

    /// <summary>
    /// The players outlive the screen, and their events would go on calling a destroyed one.
    /// </summary>
    protected override void OnDestroy() => RemoveInputListeners();

    private static void OnInputInitialized() => BackLogger.Log($"Input ready: {Input.IsReady}");

    private static void OpenCrossCurtain()
    {
        // With no curtain up, nothing happens. A plain fade is simply played out; a coloured one
        // must also have its animator in FlowManager, as CreateTransitionCross leaves it.
        TransitionManager? curtain = TransitionManager.instance.IfAlive();
        if (curtain is { simpleFadeTransition: true })
        {
            curtain.PlayOut();
        }
        else if (curtain is { colorTransition: true } && FlowManager.instance.transitionAnimator.IsAlive())
        {
            curtain.SetTransitionColor(FlowManager.instance.transitionOutColor);
            curtain.PlayOut();
        }
    }

    private void StopListening()
    {
        screenReady = false;
        RemoveInputListeners();
    }

    private void OnKeyPressed(ButtonEvent data)
    {
        if (screenReady)
        {
            OnButtonPressed(data.ActionName, data.PlayerId);
        }
        else
        {
            OnButtonPressedBeforeScreenIsReady(data.ActionName, data.PlayerId);
        }
    }

    private IEnumerator<Wait> DelayedOnCompleteCrossEnd()
    {
        // The cross can close before the container has finished building, so the switch waits
        // frame by frame for its reference.
        while (!FlowManager.instance.loadMultipleScenes.IsAlive())
        {
            yield return Wait.NextFrame;
        }

        FlowManager.instance.loadMultipleScenes.GoToScreen(sceneNameToLoad, setAsLastScreen: true);
        sceneNameToLoad = "";
        // GoToScreen only starts the switch, so its leave and enter animations may still be
        // running at this point.
        TransitionInComplete();
    }
}
