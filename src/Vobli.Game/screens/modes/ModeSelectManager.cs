/*
 * Runs a carousel of mode cards, where left and right turn the ring and accept starts the mode of
 * the card in the centre slot. OnEnable settles the cards, and OnScreenReady fills them and gives
 * the focus. OnButtonPressed hands presses to the story film while it plays; HandleInput otherwise
 * splits them between the local or online panel and the cards. A story choice passes through the
 * film, if it is due, to OnVideoEnd, and the match modes go through GoToSetUp. Cards refer to
 * modes by index, so modeDataList and the cards' modeAssigned values have to agree.
 */
namespace Vobli;

/// <summary>The carousel of game modes: the story, and the three kinds of local match.</summary>
public sealed class ModeSelectManager : MenuScreenManager
{
    /// <summary>
    /// Equals neither entry, so ChoosePanelEntry loads no scene while this value stands.
    /// </summary>
    private const int NoEntry = -1;
    private const int LocalEntry = 0;
    private const int OnlineEntry = 1;

    public static ModeSelectManager instance = null!;

    /// <summary>The cards by slot, from left to right.</summary>
    public List<ModeSelectHandler> modeSelectHandlers = [];

    /// <summary>The backdrop, which covers the cards while the story film plays.</summary>
    public Entity background = null!;

    /// <summary>
    /// Cards hold indexes into this list, so a change of its order changes which mode each card
    /// shows and starts.
    /// </summary>
    public List<ModeData> modeDataList = [];

    /// <summary>The panel that asks whether a match is local or online.</summary>
    public Entity Online_Local_Container = null!;

    /// <summary>
    /// Indexed by LocalEntry and OnlineEntry, so the local button has to come first and the online
    /// button second.
    /// </summary>
    public Button[] Online_Local_Buttons = [];
    public Animator Online_Local_Animator = null!;

    private readonly StoryFilm film = new();
    private int Online_Local_Selected = NoEntry;

    public bool IsVideoPlaying => film.IsPlaying;

    /// <summary>
    /// Looks up the slot first and then the mode: a centre card with modeAssigned 2 gives
    /// modeDataList[2].
    /// </summary>
    public ModeData FocusedMode => modeDataList[modeSelectHandlers[Carousel.Centre].modeAssigned];

    protected override bool OffersSettings => !IsPanelOpen;

    private bool IsPanelOpen => Online_Local_Container.ActiveSelf;

    public override void OnScreenReady()
    {
        Log.Info("ModeSelectManager OnScreenReady!");
        RefreshCameraForCanvas();
        modeSelectHandlers.ForEach(card => card.SetData());
        // Follows the SetData calls, because those play the plain clip on each card. In the other
        // order the side cards would lose the "_off" clip that SetFocus gives them.
        SetScreen();
        Services.PlayMenuMusic();
        ResumeInput();
        base.OnScreenReady();
        screenReady = true;
    }

    public override void TransitionOutComplete()
    {
        Touch?.SetVisible(true);
        Touch?.SetControls(TouchController.ControlsType.Flow);
    }

    /// <summary>
    /// Puts the backdrop behind its siblings, the reverse of the BringToFront that
    /// ChooseFocusedMode does for the film.
    /// </summary>
    public override void TransitionInComplete() => background.Transform.SiblingIndex = 0;

    public override void OnAnimationComplete(string animationName)
    {
        base.OnAnimationComplete(animationName);
        // Relayed from the panel's "out" clip, as CheckContent expects. After a cancel the panel
        // stays active until this arrives, so IsPanelOpen holds and the cards get no input while
        // it slides away.
        if (animationName == "Online_Local_End")
        {
            Button.Selected = Online_Local_Buttons[OnlineEntry];
            Online_Local_Container.SetActive(false);
        }
    }

    public override void OnButtonPressed(string actionName, int playerID)
    {
        // A press during the film stops here and does not reach the base class, so it cannot turn
        // the carousel or start a mode behind the picture.
        if (film.IsPlaying)
        {
            film.OnButtonPressed(actionName);
        }
        else
        {
            base.OnButtonPressed(actionName, playerID);
        }
    }

    /// <summary>Gives the middle card the focus.</summary>
    public void SetScreen() => SetCardFocus(Carousel.Centre);

    public override void CheckContent() => Online_Local_Animator.ExpectRelayedEvent("out", "Online_Local_End");

    protected override void OnEnable()
    {
        // Has to be set before SetScreen, since each card's SetFocus looks up its mode name
        // through this field.
        instance = this;
        Carousel.Settle(modeSelectHandlers);
        SetScreen();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Log.Info("ModeSelectManager start!");
    }

    protected override void HandleInput(string actionName, int playerID)
    {
        // Checked first, so that left and right do not turn the carousel under an open panel.
        if (IsPanelOpen)
        {
            HandlePanelInput(actionName);
        }
        else if (actionName == Actions.Accept)
        {
            OnPlayBtnClicked();
            SoundManager.Play(s => s.SFX_CHANGE_OPTION);
        }
        else if (actionName is Actions.Left or Actions.Right)
        {
            MoveWorlds(actionName == Actions.Left ? Carousel.TurnToLeft : Carousel.TurnToRight);
            SoundManager.Play(s => s.SFX_CHANGE_WORLD);
        }
    }

    /// <summary>With four modes, the card that jumps to the other end needs the mode of the one that is leaving the screen.</summary>
    private void MoveWorlds(int dir)
    {
        SuspendInput();
        var (jumper, leaving) =
            dir == Carousel.TurnToLeft ? (Carousel.FarRight, Carousel.Right) : (Carousel.FarLeft, Carousel.Left);
        // Must come before the turn, while the slot numbers still name the old cards. With modes
        // 2, 3, 0, 1, 2 from far left to far right, a turn to the left gives the far right card
        // mode 1; it then jumps to the far left and the ring reads 1, 2, 3, 0, 1.
        modeSelectHandlers[jumper].RefreshData(leaving);
        Carousel.Turn(modeSelectHandlers, dir);
        // Runs after the turn, so that the centre slot holds the newly chosen card.
        SetScreen();
    }

    private void SetCardFocus(int index)
    {
        foreach (var (slot, card) in modeSelectHandlers.Index())
        {
            card.SetFocus(slot == index);
        }
    }

    private void OnPlayBtnClicked()
    {
        SoundManager.Play(s => s.SFX_CONFIRM);
        if (IsPanelOpen)
        {
            ChoosePanelEntry();
        }
        else
        {
            ChooseFocusedMode();
        }
    }

    private void ChooseFocusedMode()
    {
        Log.Info($"currentSelected: {modeSelectHandlers[Carousel.Centre].modeAssigned} - es: {FocusedMode.modeName}");
        SuspendInput();
        if (FocusedMode.gameMode != GameMode.SinglePlayer)
        {
            // The set-up screen is another scene, so the chosen mode is stored in the carried data
            // before the load begins.
            Services.Carried.gameMode = FocusedMode.gameMode;
            GoToSetUp();
        }
        else if (Services.Carried.GetFirstTimeStory())
        {
            background.Transform.BringToFront();
            // The scene change waits in the callback until the film is over, and the film supplies
            // the value of restoreVol.
            film.Play(OnVideoEnd);
        }
        else
        {
            // Without a film the music was not muted, so there is no volume to restore.
            OnVideoEnd(restoreVol: false);
        }
    }

    /// <summary>Leaves for the choice of a duck; <paramref name="restoreVol"/> once the film has muted the music.</summary>
    public void OnVideoEnd(bool restoreVol)
    {
        if (restoreVol)
        {
            film.RestoreMusic();
        }

        Touch?.SetControls(TouchController.ControlsType.Flow);
        Touch?.SetVisible(false);
        // Done on both paths, with or without the film, before the scene is left.
        StoryFilm.PrepareStory();
        LoadScene(nameof(ScreensUIID.screen_singleplayer_mode), TransitionManager.White, TransitionManager.White, simpleFade: true);
    }

    private void GoToSetUp()
    {
        Touch?.SetVisible(false);
        LoadScene(nameof(ScreensUIID.screen_multiplayer_mode), TransitionManager.White, TransitionManager.Dark, simpleFade: true);
    }

    private void HandlePanelInput(string actionName)
    {
        switch (actionName)
        {
            case Actions.Cancel:
                Online_Local_Animator.Play("out");
                break;
            case Actions.Accept:
                OnPlayBtnClicked();
                break;
            case Actions.Up or Actions.Down:
                // Each direction names a fixed entry instead of stepping: up gives 0 and down
                // gives 1, so a repeated press stays where it is and nothing wraps.
                Online_Local_Selected = actionName == Actions.Up ? LocalEntry : OnlineEntry;
                Button.Selected = Online_Local_Buttons[Online_Local_Selected];
                SoundManager.Play(s => s.SFX_CHANGE_OPTION);
                break;
        }
    }

    /// <summary>
    /// Closes the panel at once, without the "out" clip that a cancel plays.
    /// </summary>
    private void ChoosePanelEntry()
    {
        if (Online_Local_Selected == LocalEntry)
        {
            GoToSetUp();
        }
        else if (Online_Local_Selected == OnlineEntry)
        {
            LoadOnlineMultiplayerLobby();
        }

        Touch?.SetVisible(false);
        Online_Local_Container.SetActive(false);
    }

    /// <summary>One mode on offer.</summary>
    public sealed class ModeData
    {
        /// <summary>The clip of the card's picture, and the middle of the mode's text keys.</summary>
        public string modeName = "";

        /// <summary>
        /// ChooseFocusedMode treats this default as the story, so an entry for a match has to set
        /// its own value.
        /// </summary>
        public GameMode gameMode = GameMode.SinglePlayer;
    }
}
