/*
 * Runs the story's map as a chain of animations: a step suspends input and starts a clip, and
 * AnimationComplete takes the next step when an event name comes back. HandleInput sends presses
 * to the egg pop-up, the open world or the carousel, as popUpShowing and insideMap say. Choosing a
 * world leads through the drop and the zoom to OnWorldOpened; moving to a node leads through two
 * teleport clips to OnTeleported. CenterZoomIn sets levelsGobj and lvlHandler, so it must run
 * before a node is used.
 */
namespace Vobli;

/// <summary>The story's map: a carousel of worlds, and inside each a path of levels on which the duck stands.</summary>
public sealed class MapScreenManager : MenuScreenManager
{
    private const float SecondsBeforeRumble = 0.5f;
    private const float SecondsBeforeReopening = 0.25f;
    private const float SecondsBeforeNextWorld = 1;

    public static MapScreenManager instance = null!;

    /// <summary>The carousel's slots, from left to right.</summary>
    public List<WorldHandler> worldHandlers = [];

    public List<WorldData> worldData = [];
    public WorldEntry worldEntry = null!;

    /// <summary>Carries the duck.</summary>
    public Transform vobliParent = null!;

    /// <summary>Zooms into and out of a world.</summary>
    public Animator mapAnimator = null!;

    public EggPopUpManager eggPopUpManager = null!;
    public Entity backBtn = null!;

    /// <summary>A world is open.</summary>
    public bool insideMap;

    /// <summary>The node on which the duck stands, from 0.</summary>
    public int currentLevel;

    public bool popUpShowing;

    private MapDuck? vobli;
    private Entity levelsGobj = null!;
    private LevelsHandler lvlHandler = null!;
    private int vobliSkinId = 1;
    /// <summary>
    /// Tells OnTeleported whether to enter the level after the jump: true for a clicked node, false
    /// for a direction press.
    /// </summary>
    private bool enterLevelAfterTeleport = true;

    /// <summary>The slot of the world that has the focus or is open.</summary>
    public WorldHandler Centre => Slots.Centre;

    protected override bool OffersSettings => !popUpShowing;

    /// <summary>
    /// Made on first use with the skin read in OnEnable; GoToSelectModeScreen clears the field, so
    /// the next use makes a new duck.
    /// </summary>
    private MapDuck Duck => vobli ??= CreateVobli();

    /// <summary>
    /// Built on first use, when it takes the number of worlds, so worldData must be filled by then.
    /// </summary>
    private WorldCarousel Slots => field ??= new WorldCarousel(worldHandlers, worldData.Count);

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        UnlockAll();
        screenReady = true;
        Services.PlayMenuMusic();
        Services.Carried.gameMode = GameMode.SinglePlayer;
        AddButtonsListeners();
    }

    public override void TransitionOutComplete() => Touch?.SetVisible(true);

    /// <summary>
    /// Each name goes to the world entry and the pop-up before the switch, so one event can move
    /// several parts: "start_bomb" starts the blast there and shows the duck here.
    /// </summary>
    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        worldEntry.AnimationComplete(animationName);
        // True only for "cable_front_play", the end of the ride for which HandleEggInput suspended
        // input.
        if (eggPopUpManager.AnimationComplete(animationName))
        {
            ClosePopUp();
            ResumeInput();
        }

        switch (animationName)
        {
            case "start_bomb":
                Duck.Appear("enter", Centre.vobliContainer, Centre.World.vobliLandOffsetY);
                break;
            case "vobli_enter_end":
                Duck.Play("idle");
                break;
            case "vobli_enter":
                Centre.animator.Play("CenterZoomOut");
                break;
            case "zoom_in_end":
                OnWorldOpened();
                break;
            case "zoom_out_end":
                ResumeInput();
                break;
            case "teleport_out":
                SetVobliInLevelPosition(playTeleportAnimation: true);
                break;
            case "teleport_in":
                OnTeleported();
                break;
        }
    }

    public void CallWorldHandlerSetData() => worldHandlers.ForEach(slot => slot.SetData());

    public void UnlockAll() => worldHandlers.ForEach(slot => slot.Unlock());

    /// <summary>Lays out the middle world's path and zooms into it.</summary>
    public void CenterZoomIn()
    {
        // The templates count from 1: world 0 loads "Flow/Map/Levels1".
        levelsGobj = Entity.Instantiate($"Flow/Map/Levels{Centre.worldAssigned + 1}", Centre.levelsParent);
        RefreshLevelsSate();
        lvlHandler.AddLevelsListeners(LevelClicked);
        mapAnimator.Play("zoom_in" + Centre.World.zoomInSuffix);
    }

    /// <summary>
    /// Each world's zoom clips must raise these events, because the steps that give input back wait
    /// for them.
    /// </summary>
    public override void CheckContent()
    {
        foreach (WorldData world in worldData)
        {
            mapAnimator.ExpectScreenEvent("zoom_in" + world.zoomInSuffix, "zoom_in_end");
            mapAnimator.ExpectScreenEvent("zoom_out" + world.zoomInSuffix, "zoom_out_end");
        }
    }

    public void MoveWorlds(int dir)
    {
        SuspendInput();
        SoundManager.Play(s => s.SFX_CHANGE_WORLD);
        Slots.Turn(dir);
        // Clicks are tied to places in the row, not to worlds, so they are handed out afresh after
        // a turn.
        AddButtonsListeners();
    }

    /// <summary>Drops the duck into the middle world, unless that world is locked.</summary>
    public void SelectWorld()
    {
        if (Centre.locked)
        {
            return;
        }

        // Input stays off through the drop and the zoom, until "zoom_in_end" reaches
        // OnWorldOpened.
        SuspendInput();
        RemoveButtonsListeners();
        backBtn.SetActive(false);
        currentLevel = 0;
        worldEntry.Begin(Centre.World, vobliSkinId);
        SoundManager.Play(s => s.SFX_WORLD_SELECTED);
        CallAfter(SecondsBeforeRumble, () => EventManager.TriggerEvent(EventManager.EventName.selectWorld));
    }

    public void GoToSelectModeScreen()
    {
        Touch?.SetVisible(false);
        vobli?.Destroy();
        vobli = null;
        SuspendInput();
        LoadScene(nameof(ScreensUIID.screen_singleplayer_mode), TransitionManager.White, TransitionManager.White, simpleFade: false);
        Services.Carried.backFromLevel = false;
    }

    public void SolveCurrentLevelInput(int movementDir)
    {
        if (lvlHandler.NodeTowards(currentLevel, movementDir) is { } target)
        {
            TeleportTo(target, thenEnter: false);
        }
    }

    /// <summary>
    /// Hands the choice to the play scene through the carried data, counted from 1: node 2 of world
    /// 1 is stored as level 3 of world 2. The first node of the first world is the tutorial, for
    /// which gameMode is left as it is. No lock is checked here; NodeTowards and LevelClicked keep
    /// the duck off locked nodes.
    /// </summary>
    public void EnterLevel()
    {
        SuspendInput();
        Persistence carried = Services.Carried;
        carried.isTutorial = currentLevel == 0 && Centre.worldAssigned == 0;
        if (!carried.isTutorial)
        {
            carried.gameMode = GameMode.SinglePlayer;
        }

        carried.worldSelected = Centre.worldAssigned + 1;
        carried.levelSelected = currentLevel + 1;

        // The menus count skins from 1, the play scene from 0.
        carried.playersData?[0].playerId -= 1;
        Touch?.SetVisible(false);
        LoadPlayScene();
    }

    public void ZoomOutWorld()
    {
        SuspendInput();
        insideMap = false;
        Centre.btn.Enabled = true;
        // The duck's holder may hang under a node of the path, so it must go home before the path
        // is destroyed.
        Duck.LeaveWorld();
        levelsGobj.Destroy();
        mapAnimator.Play("zoom_out" + Centre.World.zoomInSuffix);
        AddButtonsListeners();
    }

    public void ShowEggPopup()
    {
        popUpShowing = true;
        eggPopUpManager.Open(vobliSkinId);
    }

    protected override void OnEnable()
    {
        instance = this;
        ResumeInput();
        (insideMap, popUpShowing) = (false, false);
        Slots.Settle();
        worldHandlers.ForEach(slot => slot.SetInitialDataSource(worldData));
        vobliSkinId = Services.Carried.playersData?.FirstOrDefault()?.playerId ?? 1;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EnsureTouchControls();
        Persistence carried = Services.Carried;
        if (!carried.backFromLevel)
        {
            return;
        }

        Touch?.SetControls(TouchController.ControlsType.Flow);
        SuspendInput();
        // After a win on level 4 of world 2, with another world to come, this gives World 2
        // counted from 0, and the carousel turns right twice. After a loss on level 3 there, it
        // gives World 1 and Node 2, and that world opens again.
        MapReturn back = MapReturn.From(carried, carried.levelWon);
        // Cleared once read, so that a later return is not taken for this win.
        carried.levelWon = false;
        if (back.OnCarousel)
        {
            CallAfter(SecondsBeforeNextWorld, () => TurnToWorld(back.World));
        }
        else
        {
            StartRoutine(SetScreenBackFromLevel(back));
        }
    }

    /// <summary>
    /// The pop-up takes each press while it shows, so the map beneath stays still. The egg press
    /// comes next, and so works on the carousel and in a world alike.
    /// </summary>
    protected override void HandleInput(string actionName, int playerID)
    {
        if (popUpShowing)
        {
            HandleEggInput(actionName);
        }
        else if (actionName == Actions.Special)
        {
            ShowEggPopup();
        }
        else if (insideMap)
        {
            MapButtons.InWorld(this, actionName);
        }
        else
        {
            MapButtons.OnCarousel(this, actionName);
        }
    }

    private static void EnsureTouchControls()
    {
        if (!Touch.IsAlive())
        {
            var touch = Entity.Instantiate("TouchControls").Require<TouchController>();
            touch.SetContainerSize();
            touch.SetControls(TouchController.ControlsType.Splash);
            touch.SetVisible(false);
        }
    }

    private MapDuck CreateVobli() => new(vobliParent, vobliSkinId);

    private void RefreshLevelsSate()
    {
        lvlHandler = levelsGobj.Require<LevelsHandler>();
        lvlHandler.LoadLevelProgress(StoryProgress.BestLevel(Centre.worldAssigned));
    }

    private void RemoveButtonsListeners() => Slots.StopListening();

    private void AddButtonsListeners() => Slots.Listen(ClickCarousel);

    /// <summary>
    /// Clicks come straight from the slots, not through HandleInput, so the state has to be checked
    /// here.
    /// </summary>
    private void ClickCarousel(string actionName)
    {
        if (TakesInput && !popUpShowing && !insideMap)
        {
            MapButtons.OnCarousel(this, actionName);
        }
    }

    /// <summary>
    /// Counts turns from the carousel's first layout, not from the world now in the middle: 2 means
    /// two turns to the right, 0 none.
    /// </summary>
    private void TurnToWorld(int world)
    {
        for (int turn = 0; turn < world; turn++)
        {
            MoveWorlds(Carousel.TurnToRight);
        }
    }

    /// <summary>Opens the world that was played, with the duck on the node where it is to stand.</summary>
    private IEnumerator<Wait> SetScreenBackFromLevel(MapReturn back)
    {
        yield return Wait.Seconds(SecondsBeforeReopening);
        currentLevel = back.Node;
        TurnToWorld(back.World);
        Slots.Settle();
        yield return Wait.EndOfFrame;
        Duck.Appear("idle", Centre.vobliContainer, 0);
        CenterZoomIn();
        insideMap = true;
        // Needs the lvlHandler that CenterZoomIn sets. With no teleport clip played, OnTeleported
        // is not set off, which would enter the level while enterLevelAfterTeleport still has its
        // starting value of true.
        SetVobliInLevelPosition(playTeleportAnimation: false);
    }

    private void OnWorldOpened()
    {
        ResumeInput();
        insideMap = true;
        Centre.btn.Enabled = false;
        backBtn.SetActive(true);
    }

    /// <summary>
    /// A click on the duck's own node enters the level; on another open node it moves the duck
    /// there and then enters.
    /// </summary>
    private void LevelClicked(int lvl)
    {
        if (!TakesInput || popUpShowing || lvlHandler.levelsOnMap[lvl].locked)
        {
            return;
        }

        if (lvl == currentLevel)
        {
            EnterLevel();
        }
        else
        {
            TeleportTo(lvl, thenEnter: true);
        }
    }

    private void TeleportTo(int level, bool thenEnter)
    {
        // The new node is stored at once, but the duck moves to it only on "teleport_out"; with
        // input off, no second press can change it in between.
        SuspendInput();
        (currentLevel, enterLevelAfterTeleport) = (level, thenEnter);
        Duck.Play("teleport_out");
        SoundManager.Play(s => s.SFX_TELEPORT_OUT);
    }

    private void SetVobliInLevelPosition(bool playTeleportAnimation)
    {
        Duck.StandOn(lvlHandler.levelsOnMap[currentLevel]);
        if (playTeleportAnimation)
        {
            Duck.Play("teleport_in");
        }

        SoundManager.Play(s => s.SFX_TELEPORT_IN);
        EventManager.TriggerEvent(EventManager.EventName.teleportInMap);
    }

    private void OnTeleported()
    {
        Duck.Play("idle");
        if (enterLevelAfterTeleport)
        {
            EnterLevel();
        }
        else
        {
            ResumeInput();
        }
    }

    /// <summary>
    /// Accept, Cancel and Special do the same: they feed a newly shown egg and wait for the cable,
    /// or close at once if the duck already has it. So Cancel keeps a new egg too, unless the
    /// player first turns back to the old one.
    /// </summary>
    private void HandleEggInput(string actionName)
    {
        if (actionName is not (Actions.Accept or Actions.Cancel or Actions.Special))
        {
            eggPopUpManager.ReceiveInput(actionName);
        }
        else if (eggPopUpManager.FeedNewEgg())
        {
            SuspendInput();
        }
        else
        {
            ClosePopUp();
        }
    }

    private void ClosePopUp()
    {
        popUpShowing = false;
        eggPopUpManager.Close();
    }
}
