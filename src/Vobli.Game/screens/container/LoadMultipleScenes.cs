/*
 * Builds the menu out of component scenes and runs the switches between its screens. On the first
 * frame it reads each screen's component list, gives each distinct component and pop-up one
 * container object, and fills it when its scene has loaded; once the loads add up, the main
 * scene's controller is readied. A switch starts in GoToScreen, which works out what leaves and
 * what enters. Animation callbacks count down the leaves, then the entries, and MakeCurrent ends
 * the switch by handing the new controller to FlowManager. At rest both counters are zero, and
 * GoToScreen refuses to start otherwise.
 */
namespace Vobli;

/// <summary>The screen container: it builds every menu screen from component scenes, and switches between them.</summary>
public class LoadMultipleScenes : Component
{
    private static readonly string[] ScreensAfterALevel =
        [nameof(ScreensUIID.screen_map), nameof(ScreensUIID.screen_singleplayer_mode)];

    /// <summary>
    /// Keyed by scene name, for components and pop-ups alike. A component that several screens list
    /// has one entry, so those screens share its objects.
    /// </summary>
    private readonly Dictionary<string, Entity> componentContainers = [];
    private readonly Dictionary<string, TransitionScreen2ScreenUIID> specialScreenTransitionsDictionary = [];
    private readonly Dictionary<string, string[]> sceneComponentsName = [];
    private readonly string[] popUpsScenes = Enum.GetNames<PopUpUIID>();
    private readonly PopUpStack popUps = new();
    private string[] scenes = [];
    private string[] entryList = [];
    private string[] exitList = [];
    private string mainSceneName = "";
    /// <summary>
    /// Null until a switch is asked to remember the screen it leaves.
    /// </summary>
    private string? oldScreen;
    private int index;
    private int scenesLoaded;
    /// <summary>
    /// Counts containers, not screens: a component listed by three screens adds 1. The container is
    /// ready when scenesLoaded reaches this total.
    /// </summary>
    private int componentsToLoad;
    private int componentsExitCounter;
    private int componentsEntryCounter;
    /// <summary>
    /// Keeps CheckReady from finishing early: a scene that is already loaded can bring both totals
    /// to 1 while other names are still to be registered.
    /// </summary>
    private bool allRegistered;

    public delegate void ChangeScreen(string screen);

    public static event ChangeScreen? OnScreenChanged;

    public int ScenesLoading { get; private set; }

    /// <summary>The screen that is shown, or that a running switch leads to.</summary>
    public string CurrentScreen => scenes[index];

    /// <summary>
    /// The name must be a registered screen. Inactive containers are passed over, and the result is
    /// null if no active one holds a live controller.
    /// </summary>
    public ScreenManager? GetCurrentScreenManager(string sceneName)
    {
        ScreenManager? found = sceneComponentsName[sceneName]
            .Select(component => componentContainers[component])
            .Where(container => container.IsActive)
            .Select(container => container.Find<ScreenManager>())
            .FirstOrDefault(screen => screen.IsAlive());
        Log.Info($"screenManager : {found}");
        return found;
    }

    /// <summary>Starts a switch, unless one is running. A name that the container lacks readies the current screen again.</summary>
    public void GoToScreen(string s, bool setAsLastScreen)
    {
        Log.Info($"GOTO SCREEN!: {s}");
        // A counter above zero means that callbacks are still to come. They work on the shared
        // lists and counters set below, so a second switch would mix up the counts.
        if (componentsEntryCounter != 0 || componentsExitCounter != 0)
        {
            return;
        }

        // Listeners hear the requested name before index moves, so CurrentScreen still gives them
        // the screen being left.
        OnScreenChanged?.Invoke(s);
        CloseAllPopUp();
        oldScreen = setAsLastScreen ? CurrentScreen : oldScreen;
        string[] oldComponents = sceneComponentsName[CurrentScreen];
        index = scenes.Contains(s) ? Array.LastIndexOf(scenes, s) : index;
        string[] newComponents = sceneComponentsName[CurrentScreen];

        // A pair without a record gives the enum's default, none, and so the plain leave.
        var cover = specialScreenTransitionsDictionary.GetValueOrDefault($"{oldScreen}_{CurrentScreen}");
        bool fades = cover == TransitionScreen2ScreenUIID.fade;
        // Without a fade, shared components stay put: from A, B to B, C only A leaves and only C
        // enters. Under a fade A and B leave, then B and C enter.
        entryList = [.. newComponents.Except(fades ? [] : oldComponents)];
        exitList = [.. oldComponents.Except(fades ? [] : newComponents)];
        // At least 1, so that a switch with nothing to leave still passes once through
        // CheckOnComponentLeaveArrive.
        componentsExitCounter = Math.Max(exitList.Length, 1);
        if (fades)
        {
            Scenes.Find<UIFlowFade>()!.Activate(() => PlayLeaves(TransitionUIID.fade_leave));
        }
        else
        {
            PlayLeaves(TransitionUIID.default_leave);
        }
    }

    public bool GoToLastScreen()
    {
        if (oldScreen is null)
        {
            return false;
        }

        // The screen left now becomes the remembered one, so repeated calls go back and forth
        // between two screens.
        GoToScreen(oldScreen, setAsLastScreen: true);
        return true;
    }

    public Entity? OpenPopUp(string s)
    {
        if (componentContainers.TryGetValue(s, out Entity? popUp))
        {
            popUps.Open(popUp);
        }

        return popUp;
    }

    public void ClosePopUp() => popUps.CloseTop();

    public void CloseAllPopUp() => popUps.CloseAll();

    /// <inheritdoc cref="PopUpStack.SeenThrough"/>
    public float SeenThroughPopUps(Transform part) => popUps.SeenThrough(part);

    protected override void OnFirstFrame()
    {
        Log.Info("start LoadMultipleScenes");
        ReadSpecialTransitions();
        Scenes.Active = Entity.Scene!;
        mainSceneName = Scenes.Active.Name;
        scenes = ChooseScreens();
        // LastIndexOf gives -1 for a main scene that is not among the screens; Max turns that into
        // 0, the first screen.
        index = Math.Max(Array.LastIndexOf(scenes, mainSceneName), 0);
        Array.ForEach(scenes, RegisterScreen);
        Log.Info("TRYING POPUPS");
        Array.ForEach(popUpsScenes, popUp => Register(popUp, popUp, isPopUp: true));
        // The check that follows is needed when all scenes were loaded beforehand, since no later
        // load would then call it.
        allRegistered = true;
        CheckReady();
    }

    protected virtual void OnAllComponentsLoaded()
    {
        Log.Info("OnAllComponentsLoaded");
        // Set before the screen is readied, because a screen opens its settings through this
        // reference.
        FlowManager.instance.loadMultipleScenes = this;
        MakeCurrent(mainSceneName);
        TransitionManager.instance.IfAlive()?.FadeIn();
    }

    private static string[] ChooseScreens()
    {
        // A missing Persistence counts as not coming back from a level, which gives the full set
        // of screens.
        bool backFromLevel = Persistence.instance.IfAlive() is { backFromLevel: true };
        Log.Info($"loader back from level: {backFromLevel}");
        return backFromLevel ? ScreensAfterALevel : Enum.GetNames<ScreensUIID>();
    }

    private void ReadSpecialTransitions()
    {
        foreach (var record in Runtime.Content.Asset<TransitionManagerUIFlow>("UITransitions/TransitionManager").screenFadeTransition)
        {
            string key = $"{record.screenOut}_{record.screen}";
            // GoToScreen looks up the same form of key, such as screen_map_screen_results. The
            // first record for a pair wins; TryAdd ignores later ones.
            if (specialScreenTransitionsDictionary.TryAdd(key, record.transition))
            {
                Log.Info($"screen transition {key}");
            }
        }
    }

    private void RegisterScreen(string screen)
    {
        string list = Runtime.Content.TextAsset("IntegrationScene/" + screen);
        // The list has one component name per line. Splitting at both characters and dropping
        // empty pieces copes with either line ending and with blank lines.
        sceneComponentsName[screen] = list.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (string component in sceneComponentsName[screen])
        {
            Log.Info($"trying to add component {component}");
            Register(component, screen, isPopUp: false);
        }
    }

    /// <summary>Gives a component or pop-up scene its container object, and starts to take the scene in.</summary>
    private void Register(string name, string screen, bool isPopUp)
    {
        bool isActive = screen == mainSceneName;
        if (componentContainers.TryGetValue(name, out Entity? container))
        {
            Log.Info("already contains key");
            // Another screen may have registered this component first, as hidden. The main screen
            // still needs it in view.
            if (isActive)
            {
                Log.Info($"active go {name}");
                container.SetActive(true);
            }

            return;
        }

        CreateContainer(name);
        componentsToLoad++;
        if (Scenes.Named(name) is { IsLoaded: true })
        {
            Log.Info($"LoadScreensComponents {name} {screen} {mainSceneName}");
            LoadScreensComponents(name, isActive, isPopUp);
        }
        else
        {
            Log.Info($"LoadAsyncScene {name} {screen} {mainSceneName}");
            StartRoutine(LoadAsyncScene(name, isActive, isPopUp));
        }
    }

    private Entity CreateContainer(string name)
    {
        Entity container = componentContainers[name] = Entity.Create(name);
        container.SetActive(false);
        return container;
    }

    private IEnumerator<Wait> LoadAsyncScene(string name, bool isActive, bool isPopUp)
    {
        ScenesLoading++;
        SceneLoad load = Scenes.Load(name, additive: true);
        yield return Wait.Until(() => load.IsDone);
        // Lowered before the scene is taken in, because that ends in CheckReady, which gives up
        // while any load is counted.
        ScenesLoading--;
        LoadScreensComponents(name, isActive, isPopUp);
    }

    /// <summary>Moves a loaded scene's objects under its container object.</summary>
    private void LoadScreensComponents(string name, bool isActive, bool isPopUp)
    {
        Entity container = componentContainers[name].IfAlive() ?? CreateContainer(name);
        // ActiveSelf keeps what Register switched on during the load: the routine still carries
        // the isActive of the first screen that listed the component, which may be false.
        container.SetActive(isActive || container.ActiveSelf);
        // Moving a root changes the scene's roots, so the loop runs over a copy.
        foreach (Entity root in Scenes.Named(name)!.Roots.ToList())
        {
            root.Transform.SetParent(container.Transform);
        }

        container.Find<Camera>()?.Entity.Destroy();
        if (container.Find<Canvas>() is { } canvas)
        {
            canvas.Camera = Camera.Main;
            // PopUpStack requires a CanvasGroup of a pop-up, to give it clicks or take them away.
            if (isPopUp && !canvas.Entity.Get<CanvasGroup>().IsAlive())
            {
                canvas.Entity.Add<CanvasGroup>();
            }
        }

        scenesLoaded++;
        CheckReady();
    }

    private void CheckReady()
    {
        if (ScenesLoading > 0)
        {
            return;
        }

        Log.Info($"TOTAL SCENES: {scenes.Length} - popups: {popUpsScenes.Length} "
            + $"scenesLoaded: {scenesLoaded} - componentsToLoad: {componentsToLoad}");
        if (allRegistered && scenesLoaded == componentsToLoad)
        {
            OnAllComponentsLoaded();
        }
    }

    private void PlayLeaves(TransitionUIID kind)
    {
        Array.ForEach(exitList, component => HandlerOf(component).PlayAnimation(kind, CheckOnComponentLeaveArrive));
        // No animation will call back here, so the single count is taken directly.
        if (exitList.Length == 0)
        {
            CheckOnComponentLeaveArrive();
        }
    }

    private void CheckOnComponentLeaveArrive()
    {
        componentsExitCounter--;
        Log.Info($"componentsExitCounter {componentsExitCounter}");
        if (componentsExitCounter == 0)
        {
            PlayEntries(CurrentScreen);
        }
    }

    private void PlayEntries(string screen)
    {
        componentsEntryCounter = Math.Max(entryList.Length, 1);
        foreach (string component in entryList)
        {
            componentContainers[component].SetActive(true);
            Log.Info($"PARAMETROS?: {screen} item: {component}");
            HandlerOf(component).PlayAnimation(TransitionUIID.default_enter, () => CheckOnComponentEnterArrive(screen));
        }

        if (entryList.Length == 0)
        {
            CheckOnComponentEnterArrive(screen);
        }
    }

    private void CheckOnComponentEnterArrive(string sceneName)
    {
        if (--componentsEntryCounter > 0)
        {
            return;
        }

        // Leaving containers stay on until the entries are over. A component that left and came
        // back under a fade is in both lists and must not be switched off.
        foreach (string component in exitList.Except(entryList))
        {
            componentContainers[component].SetActive(false);
        }

        MakeCurrent(sceneName);
    }

    private void MakeCurrent(string sceneName)
    {
        FlowManager.instance.screenManager = GetCurrentScreenManager(sceneName)
            ?? throw new InvalidOperationException($"The screen {sceneName} has no active controller");
        FlowManager.instance.screenManager.OnScreenReady();
    }

    /// <summary>
    /// A component that enters or leaves needs this handler, and its callback has to come:
    /// otherwise a counter stays above zero and GoToScreen refuses further switches.
    /// </summary>
    private AnimatorHandler HandlerOf(string component) => componentContainers[component].Require<AnimatorHandler>();
}
