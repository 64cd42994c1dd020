/*
 * Steps a story level's overlay through its clips, with ShowTextOnEvent calling the next step at
 * the clips' events. At the start, StartAnimation plays the banner, StartTextAnimation shows the
 * number, and Exit fades the icons and removes the object. At the end, SendSecretsToAlpha fades
 * the icons in and shows the card, and StartEndAnimation, StartTextAnimation and TurnInfo fill it.
 * CallExit sends the card off and SolveExit restarts the level or leaves for the map. The shared
 * gameOverMode picks the card's variant, and inputEnabled blocks the player until a step allows
 * input.
 */
namespace Vobli;

/// <summary>A story level's overlay: the banner at its start, the card at its end, or the game-over card.</summary>
public sealed class StartAnimationHandler : Component
{
    /// <summary>
    /// Index into optionsTransforms; SolveExit takes any other index as the way back to the map.
    /// </summary>
    private const int RetryOption = 0;
    private const float SecondsBetweenLines = 0.1f;
    private const float SecondsBeforeOptions = 0.5f;
    private const float StunnedDuckScale = 1.5f;

    public static StartAnimationHandler instance = null!;

    /// <summary>Animates the label with the level's number, which is on its object or below it.</summary>
    public Animator levelAnimator = null!;

    public Animator spriteAnimator = null!;
    public Label levelName_txt = null!;
    public Label levelShadow_txt = null!;

    /// <summary>The end or game-over card.</summary>
    public Entity cartaContainer = null!;

    public Animator[] secretsAnimator = [];
    public InfoContainerHandler[] infoContainers = [];
    public bool gameOverMode;

    /// <summary>Where the game-over card shows the stunned duck.</summary>
    public Transform vobliContainer = null!;

    public Entity retryOptionsContainer = null!;
    public bool inputEnabled;

    /// <summary>Retry, and back to the map.</summary>
    public Transform[] optionsTransforms = [];

    public Transform focusLine = null!;
    public Vector2[] focusPositions = [];
    public int currentOptionIndex;

    /// <summary>The fonts of the world's name and the number's shadow in the languages that content's fonts cover.</summary>
    private Font nameFont = null!;

    private Font shadowFont = null!;

    /// <summary>
    /// The progress and choices that outlive this scene, so what SolveExit leaves in it reaches the
    /// next one.
    /// </summary>
    private static Persistence Carried => Persistence.instance;

    private static TouchController? Touch => TouchController.instance.IfAlive();

    /// <summary>
    /// The search includes inactive objects because ShowLevelNumber switches this object off, and
    /// the number is also set while it is off.
    /// </summary>
    private Label LevelLabel => levelAnimator.Entity.Require<Label>(includeInactive: true);

    private Animator CardAnimator => cartaContainer.Require<Animator>();

    public void StartAnimation(int level, bool isTutor)
    {
        spriteAnimator.Play("readygo_SinglePlayer");
        SetLevelNumber(isTutor);
        // The number is already written but stays hidden until the "activate_text" event calls
        // StartTextAnimation.
        ShowLevelNumber(false);
        SetWorldName();
    }

    public void StartTextAnimation()
    {
        ShowLevelNumber(true);
        SetWorldName();
        if (gameOverMode)
        {
            levelAnimator.Play("TextStartAnimation_up_gameover");
            StartRoutine(WaitAndEnableText());
        }
        else
        {
            // The card of a finished level has no options to wait for, so input opens at once; the
            // game-over card opens it in WaitAndEnableText.
            inputEnabled = true;
        }
    }

    public void RemoveTexts() => levelAnimator.Play("TextStartAnimation_down");

    /// <summary>Ends the start banner.</summary>
    public void Exit()
    {
        levelName_txt.Entity.SetActive(false);
        ShowLevelNumber(false);
        StartRoutine(SecretsFade());
    }

    /// <summary>Brings in the end or game-over card.</summary>
    public void SendSecretsToAlpha()
    {
        Array.ForEach(secretsAnimator, icon => icon.Play("secret_alpha"));
        StartRoutine(SecretsFadeIn());
    }

    public void StartEndAnimation()
    {
        spriteAnimator.Play("end_singleplayer");
        Touch?.SetControls(TouchController.ControlsType.Splash);
        SetLevelNumber(isTutor: false);
        levelShadow_txt.Font = LanguageLoader.FontFor(shadowFont);
        // In game-over mode the label stays off until WaitAndEnableText turns it on, once its own
        // clip has begun.
        LevelLabel.Enabled = !gameOverMode;
    }

    public void TurnInfo() => StartRoutine(TurnInformations());

    public void CallExit()
    {
        if (inputEnabled)
        {
            // Cleared first, so that a second call does not start the exit clip again.
            inputEnabled = false;
            CardAnimator.Play("carta_contenedor_exit");
        }
    }

    public void ReceiveInput(int dir)
    {
        if (inputEnabled && gameOverMode)
        {
            // Directions other than left and right give step 0 and only place the marker anew.
            // With two options, left from option 0 asks for -1, which wraps to 1.
            int step = dir == Dir.Left ? -1 : dir == Dir.Right ? 1 : 0;
            SetFocus(Maths.Wrap(currentOptionIndex + step, optionsTransforms.Length));
        }
    }

    public void OptionClicked(int option)
    {
        if (inputEnabled)
        {
            // Stored before the accept, because SolveExit later reads currentOptionIndex to decide
            // where to go.
            SetFocus(option);
            ContinueClicked();
        }
    }

    /// <summary>A click counts as the player's own "accept", which also ends the jingle.</summary>
    public void ContinueClicked() =>
        (GameManager.instance.MainPlayer.GetCurrentState() as PlayerState_Input)?.OnButtonPressed(Actions.Accept);

    /// <summary>The card has left.</summary>
    public void SolveExit()
    {
        // These are cleared whatever comes next. The lists of fights won are left to the branches
        // below, since a restart from a checkpoint keeps them.
        Carried.enemiesKilledCount = 0;
        Carried.brokenBridge = false;
        Carried.botsCreated.Clear();
        Touch?.SetVisible(false);
        if (!gameOverMode)
        {
            // Skips BackToMap, whose change to the skin number must not be made twice after a win.
            LeaveForMap();
        }
        else if (currentOptionIndex == RetryOption)
        {
            Restart();
        }
        else
        {
            BackToMap();
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        (nameFont, shadowFont) = (levelName_txt.Font, levelShadow_txt.Font);
    }

    private static void Restart()
    {
        // Undoes what ShowCard switched on, so the options take no more clicks while the level
        // reloads.
        HudManager.instance.graphicRaycaster.Enabled = false;
        // A checkpoint keeps the bosses and deathmatches already beaten; a restart from the
        // beginning has to face them again.
        if (!Carried.continueFromCheckpoint)
        {
            ForgetFightsWon();
        }

        Carried.restarting = true;
        GameManager.instance.ReloadGame();
    }

    private static void BackToMap()
    {
        // The menus count skins from 1, the play scene from 0. After a win, the level's end has seen to that.
        Carried.playersData?[0].playerId += 1;
        LeaveForMap();
    }

    private static void LeaveForMap()
    {
        Carried.backFromLevel = true;
        // Leaving gives up the checkpoint, so the fights won are forgotten here without a
        // condition, unlike in Restart.
        Carried.continueFromCheckpoint = false;
        ForgetFightsWon();
        SoundManager.instance.IfAlive()?.sfxAudioSource.Stop();
        GameScreenManager.instance.LoadOldScene(nameof(ScreensUIID.screen_map), fromGame: true);
    }

    private static void ForgetFightsWon()
    {
        Carried.bossesKilled.Clear();
        Carried.deathmatchesWon.Clear();
    }

    /// <summary>
    /// World 2 and level 3 give "2-3", on the label and its shadow alike. The tutorial shows "1-1"
    /// whatever is stored.
    /// </summary>
    private void SetLevelNumber(bool isTutor) =>
        LevelLabel.Text = levelShadow_txt.Text = isTutor ? "1-1" : $"{Carried.worldSelected}-{Carried.levelSelected}";

    private void SetWorldName()
    {
        // A stored world of 0 is raised to 1, so the key is "world_name_1".
        levelName_txt.Key = $"world_name_{Math.Max(Carried.worldSelected, 1)}";
        // Starts from the font kept in OnCreate and not from the label's present one, which an
        // earlier call may have replaced.
        levelName_txt.Font = LanguageLoader.FontFor(nameFont);
    }

    private void ShowLevelNumber(bool shown)
    {
        levelAnimator.Entity.SetActive(shown);
        levelShadow_txt.Entity.SetActive(shown);
    }

    private IEnumerator<Wait> SecretsFade() => RippleSecrets("secret_fade_hud", RemoveBanner);

    private IEnumerator<Wait> SecretsFadeIn() => RippleSecrets("secret_fade_in", ShowCard);

    /// <summary>
    /// Both fades use the same icons and the same wait, and differ in the clip and in the step that
    /// follows.
    /// </summary>
    private IEnumerator<Wait> RippleSecrets(string clipName, Action then) =>
        SecretIcons.PlayBackwards(secretsAnimator, clipName, GameConfig.instance.WAIT_BETWEEN_SECRETS_FADE_START, then);

    private void RemoveBanner()
    {
        // Touch controls are brought back here for the tutorial only; in other levels this step
        // leaves them as they are.
        if (GameConfig.instance.isTutorial)
        {
            Touch?.SetControls(TouchController.ControlsType.Text);
            Touch?.SetVisible(true);
        }

        Entity.Destroy();
    }

    private void ShowCard()
    {
        cartaContainer.SetActive(true);
        HudManager.instance.graphicRaycaster.Enabled = true;
        if (gameOverMode)
        {
            // The card is switched on first, because ShowStunnedDuck plays a clip on its animator
            // and puts the duck inside it.
            CallAfter(0, ShowStunnedDuck);
        }
    }

    private void ShowStunnedDuck()
    {
        CardAnimator.Play("carta_contenedor_enter_gameover");
        Player duck = GameManager.instance.MainPlayer;
        // This is the level's own player object and not a copy, so its parent, position and scale
        // are changed for good.
        duck.Transform.SetParent(vobliContainer);
        duck.Transform.Position = Vector2.Zero;
        duck.Transform.Scale = new Vector2(StunnedDuckScale);
        duck.playerSpriteObject.SetActive(true);
        duck.animator.Play("stunned_loop");
    }

    private IEnumerator<Wait> WaitAndEnableText()
    {
        // Gives the clip that StartTextAnimation has just started one frame before the label is
        // drawn.
        yield return Wait.NextFrame;
        LevelLabel.Enabled = true;
        yield return Wait.Seconds(SecondsBeforeOptions);
        retryOptionsContainer.SetActive(true);
        SetFocus(currentOptionIndex);

        // The touch button that fills the screen would cover the options.
        Touch?.SetControls(TouchController.ControlsType.None);
        // Comes last, so no option can be chosen before the options and the marker are on screen.
        inputEnabled = true;
    }

    private IEnumerator<Wait> TurnInformations()
    {
        foreach (InfoContainerHandler line in infoContainers)
        {
            line.Show();
            yield return Wait.Seconds(SecondsBetweenLines);
        }

        // ContinueClicked only reaches a player in this state, so unless the duck was in it
        // before, an accept does nothing until the last line has been shown.
        GameManager.instance.MainPlayer.SetState<PlayerState_Input>(new FSMData { intData = 0 });
    }

    private void SetFocus(int index)
    {
        currentOptionIndex = index;
        // An option without an entry in focusPositions gets a zero vector, but it must have its
        // own transform.
        FocusMarker.Place(focusLine, optionsTransforms[index], focusPositions.ElementAtOrDefault(index));
    }
}
