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
    private bool enterLevelAfterTeleport = true;

    /// <summary>The slot of the world that has the focus or is open.</summary>
    public WorldHandler Centre => worldHandlers[Carousel.Centre];

    protected override bool OffersSettings => !popUpShowing;

    private MapDuck Duck => vobli ??= CreateVobli();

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

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        worldEntry.AnimationComplete(animationName);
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
            case "cable_back_play":
                eggPopUpManager.cableFrontAnimator.Play("play");
                break;
            case "egg_entered":
                eggPopUpManager.ChangeVobliAnimation();
                break;
            case "cable_front_play":
                ClosePopUp();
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
        levelsGobj = Entity.Instantiate($"Flow/Map/Levels{Centre.worldAssigned + 1}", Centre.levelsParent);
        RefreshLevelsSate();
        lvlHandler.AddLevelsListeners(LevelClicked);
        mapAnimator.Play("zoom_in" + Centre.World.zoomInSuffix);
    }

    public override void CheckContent()
    {
        foreach (WorldData world in worldData)
        {
            mapAnimator.ExpectScreenEvent("zoom_in" + world.zoomInSuffix, "zoom_in_end");
            mapAnimator.ExpectScreenEvent("zoom_out" + world.zoomInSuffix, "zoom_out_end");
        }
    }

    protected override void OnEnable()
    {
        instance = this;
        ResumeInput();
        (insideMap, popUpShowing) = (false, false);
        Carousel.Settle(worldHandlers);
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
        bool levelWon = carried.levelWon;
        carried.levelWon = false;
        if (levelWon && carried.levelSelected >= StoryProgress.LevelsInAWorld && carried.worldSelected < Persistence.LastWorld)
        {
            CallAfter(SecondsBeforeNextWorld, () => TurnToWorld(carried.worldSelected));
        }
        else
        {
            StartRoutine(SetScreenBackFromLevel(levelWon));
        }
    }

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
            HandleWorldInput(actionName);
        }
        else
        {
            HandleCarouselInput(actionName);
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

    private void HandleCarouselInput(string actionName)
    {
        switch (actionName)
        {
            case Actions.Left:
                MoveWorlds(Carousel.TurnToLeft);
                break;
            case Actions.Right:
                MoveWorlds(Carousel.TurnToRight);
                break;
            case Actions.Accept when !Centre.locked:
                SelectWorld();
                break;
            case Actions.Cancel:
                GoToSelectModeScreen();
                break;
        }
    }

    private void RemoveButtonsListeners() => worldHandlers.ForEach(slot => slot.Listener = null);

    private void AddButtonsListeners()
    {
        RemoveButtonsListeners();
        worldHandlers[Carousel.Left].Listener = () => ClickCarousel(Actions.Left);
        worldHandlers[Carousel.Right].Listener = () => ClickCarousel(Actions.Right);
        Centre.Listener = () => ClickCarousel(Actions.Accept);
    }

    private void ClickCarousel(string actionName)
    {
        if (TakesInput && !popUpShowing && !insideMap)
        {
            HandleCarouselInput(actionName);
        }
    }

    private void MoveWorlds(int dir)
    {
        SuspendInput();
        SoundManager.Play(s => s.SFX_CHANGE_WORLD);
        var (entering, neighbour) =
            dir == Carousel.TurnToLeft ? (Carousel.FarLeft, Carousel.Left) : (Carousel.FarRight, Carousel.Right);
        worldHandlers[entering].SetWorldAssgined(Maths.Wrap(worldHandlers[neighbour].worldAssigned - dir, worldData.Count));
        Carousel.Turn(worldHandlers, dir);
        AddButtonsListeners();
    }

    private void TurnToWorld(int world)
    {
        for (int turn = 0; turn < world; turn++)
        {
            MoveWorlds(Carousel.TurnToRight);
        }
    }

    private void SelectWorld()
    {
        SuspendInput();
        backBtn.SetActive(false);
        currentLevel = 0;
        worldEntry.Begin(Centre.World, vobliSkinId);
        SoundManager.Play(s => s.SFX_WORLD_SELECTED);
        CallAfter(SecondsBeforeRumble, () => EventManager.TriggerEvent(EventManager.EventName.selectWorld));
    }

    private void GoToSelectModeScreen()
    {
        Touch?.SetVisible(false);
        vobli?.Destroy();
        vobli = null;
        SuspendInput();
        LoadScene(nameof(ScreensUIID.screen_singleplayer_mode), TransitionManager.White, TransitionManager.White, simpleFade: false);
        Services.Carried.backFromLevel = false;
    }

    /// <summary>Opens the world that was played, with the duck on that level's node or, after a win, on the next.</summary>
    private IEnumerator<Wait> SetScreenBackFromLevel(bool levelWon)
    {
        yield return Wait.Seconds(SecondsBeforeReopening);
        int world = Math.Max(Services.Carried.worldSelected - 1, 0);
        int played = Math.Max(Services.Carried.levelSelected - 1, 0);
        currentLevel = Math.Min(levelWon ? played + 1 : played, StoryProgress.LevelsIn(world) - 1);
        TurnToWorld(world);
        Carousel.Settle(worldHandlers);
        yield return Wait.EndOfFrame;
        Duck.Appear("idle", Centre.vobliContainer, 0);
        CenterZoomIn();
        insideMap = true;
        SetVobliInLevelPosition(playTeleportAnimation: false);
    }

    private void OnWorldOpened()
    {
        ResumeInput();
        insideMap = true;
        Centre.btn.Enabled = false;
        backBtn.SetActive(true);
    }

    private void HandleWorldInput(string actionName)
    {
        if (actionName == Actions.Accept)
        {
            EnterLevel();
        }
        else if (actionName == Actions.Cancel)
        {
            ZoomOutWorld();
        }
        else if (Dir.FromAction(actionName) is var dir and not Dir.None)
        {
            SolveCurrentLevelInput(dir);
        }
    }

    private void SolveCurrentLevelInput(int movementDir)
    {
        if (lvlHandler.NodeTowards(currentLevel, movementDir) is { } target)
        {
            TeleportTo(target, thenEnter: false);
        }
    }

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

    private void EnterLevel()
    {
        SuspendInput();
        Persistence carried = Services.Carried;
        carried.isTutorial = currentLevel == 0 && Centre.worldAssigned == 0;
        carried.gameMode = GameMode.SinglePlayer;
        carried.worldSelected = Centre.worldAssigned + 1;
        carried.levelSelected = currentLevel + 1;

        // The menus count skins from 1, the play scene from 0.
        carried.playersData?[0].playerId -= 1;
        Touch?.SetVisible(false);
        LoadPlayScene();
    }

    private void ZoomOutWorld()
    {
        SuspendInput();
        insideMap = false;
        Centre.btn.Enabled = true;
        Duck.LeaveWorld();
        levelsGobj.Destroy();
        mapAnimator.Play("zoom_out" + Centre.World.zoomInSuffix);
    }

    private void ShowEggPopup()
    {
        popUpShowing = true;
        eggPopUpManager.vobliId = vobliSkinId;
        eggPopUpManager.Entity.SetActive(true);
        eggPopUpManager.ResetPopup();
    }

    private void HandleEggInput(string actionName)
    {
        if (actionName is not (Actions.Accept or Actions.Cancel or Actions.Special))
        {
            eggPopUpManager.ReceiveInput(actionName);
        }
        else if (eggPopUpManager.IsNewBomb())
        {
            eggPopUpManager.ReceiveInput(Actions.Accept);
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
        eggPopUpManager.Entity.SetActive(false);
    }
}
