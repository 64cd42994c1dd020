/*
 * Presents the ranking of a local match and then a menu of what to do next. OnFirstFrame orders
 * the columns from left to right, SetScreen fills them, and TransitionOutComplete sets their
 * places and starts the wait that ends in CrownWinners. Player IDs serve as indexes into both the
 * columns and the carried player data. Input stays shut until the stars appear; then one accept
 * opens the menu and the next takes the focused option.
 */
namespace Vobli;

/// <summary>The end of a local match: a podium for each player, stars for the winners, and a menu of what to do next.</summary>
public sealed class ResultScreenManager : ScreenManager
{
    private const float SecondsBeforeStars = 1.4f;
    /// <summary>
    /// Used when there is no Persistence object, so the screen still has columns to show.
    /// </summary>
    private const int ColumnsWithoutAMatch = 2;
    /// <summary>
    /// These are positions in LocalOptionsButtons. The third button has no constant and is what
    /// remains in TakeOption.
    /// </summary>
    private const int PlayAgain = 0;
    private const int ChangeMode = 1;

    /// <summary>Each winner gets a copy.</summary>
    public Template starsRT = null!;

    public Entity LocalOptionsContainer = null!;
    public Animator LocalOptionsAnimator = null!;

    /// <summary>Play again, choose another mode, change the line-up.</summary>
    public Button[] LocalOptionsButtons = [];

    public int OptionsSelected = -1;
    public bool inputEnabled;

    private ResultsPlayer[] resultPlayers = [];

    public bool IsMenuOpen => LocalOptionsContainer.ActiveSelf;

    /// <summary>
    /// Empty without carried players, so each loop over it does nothing and the screen still opens.
    /// </summary>
    private static List<ResultData> Ranking =>
        Persistence.instance.IfAlive() is { playersData: not null } carried ? carried.resultData : [];

    public override void OnScreenReady()
    {
        base.OnScreenReady();
        SetScreen();
        RefreshCameraForCanvas();
        inputEnabled = false;
    }

    public override void TransitionOutComplete()
    {
        Ranking.ForEach(result => resultPlayers[result.playerID].Position = result.position);
        // With no ranking there are no stars to wait for, so input opens now; otherwise
        // CrownWinners opens it.
        inputEnabled = Ranking.Count == 0;
        SoundManager.Play(s => s.SFX_CONGRATULATIONS);
        StartRoutine(WaitForScreenReady());
    }

    public override void OnAnimationComplete(string animationName)
    {
        base.OnAnimationComplete(animationName);
        if (animationName == "options_results")
        {
            // Waits for the end of the "out" clip, so that the menu remains visible while it
            // leaves.
            LocalOptionsContainer.SetActive(false);
            Button.Selected = LocalOptionsButtons[ChangeMode];
        }
    }

    public override void OnButtonPressed(string actionName, int playerID)
    {
        if (actionName == Actions.Accept)
        {
            // Needs no check here, since OnPlayBtnClicked tests inputEnabled itself.
            OnPlayBtnClicked();
        }
        else if (inputEnabled && IsMenuOpen && actionName == Actions.Cancel)
        {
            LocalOptionsAnimator.Play("out");
            SoundManager.Play(s => s.SFX_RESULTS_OPTIONS_OUT);
        }
        else if (inputEnabled && IsMenuOpen && actionName is Actions.Up or Actions.Down)
        {
            // Stops at the ends instead of wrapping: with three buttons, down from 2 stays at 2
            // and up from 0 stays at 0.
            Focus(Math.Clamp(OptionsSelected + (actionName == Actions.Up ? -1 : 1), 0, LocalOptionsButtons.Length - 1));
            SoundManager.Play(s => s.SFX_CHANGE_OPTION);
        }
    }

    public void OnPlayBtnClicked()
    {
        if (!inputEnabled)
        {
            return;
        }

        if (IsMenuOpen)
        {
            TakeOption();
            return;
        }

        LocalOptionsContainer.SetActive(true);
        LocalOptionsAnimator.Play("in");
        Focus(PlayAgain);
        SoundManager.Play(s => s.SFX_RESULTS_OPTIONS_IN);
    }

    public void OptionClicked(int option)
    {
        // Focus comes first, because TakeOption acts on OptionsSelected. If the menu is still
        // closed, the click opens it and the focus goes to PlayAgain.
        Focus(option);
        OnPlayBtnClicked();
    }

    public override void CheckContent() => LocalOptionsAnimator.ExpectRelayedEvent("out", "options_results");

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        int players = Persistence.instance.IfAlive()?.deadPlayers.Count ?? ColumnsWithoutAMatch;
        // Sorting by horizontal position makes index 0 the leftmost column, whatever order the
        // search returns, so player 0 stands on the left.
        resultPlayers = [.. Entity.FindAll<ResultsPlayer>().OrderBy(column => column.Transform.LocalPosition.X)];
        foreach (var (index, column) in resultPlayers.Index())
        {
            column.index = index;
            // With three players, columns 0 to 2 are shown and column 3 is switched off.
            column.Entity.SetActive(index < players);
        }
    }

    /// <summary>The coins are listed for the survivors only, whose records come last. Whoever fell has none left.</summary>
    private static int? CoinsOf(int record)
    {
        List<int> coins = Persistence.instance.coinsCollected ?? [];
        // With four records and three coin counts, one player has fallen: record 0 asks for index
        // -1 and gets 0, while record 1 gets the first count. Modes other than Coins give null
        // instead of a number.
        int fallen = Ranking.Count - coins.Count;
        return Persistence.instance.gameMode == GameMode.Coins ? coins.ElementAtOrDefault(record - fallen) : null;
    }

    /// <summary>Takes the match's bots off the line-up again.</summary>
    private static void ResetPlayerData() => Services.Carried.RestoreOriginalPlayerData();

    private void SetScreen()
    {
        foreach (var (record, result) in Ranking.Index())
        {
            // The list cannot be null here, because Ranking is empty without it and the loop would
            // not run.
            PlayerData slot = Persistence.instance.playersData![result.playerID];
            ResultsPlayer column = resultPlayers[result.playerID];
            column.SkinId = slot.playerId;
            column.PositionText = result.position;
            column.Username = DuckNames.Keys[slot.playerId];
            column.Coins = CoinsOf(record);
        }

        screenReady = true;
    }

    private IEnumerator<Wait> WaitForScreenReady()
    {
        // The stars' delay is counted from the moment the columns are filled, so they cannot
        // appear over an unfilled screen.
        while (!screenReady)
        {
            yield return Wait.NextFrame;
        }

        Touch?.SetControls(TouchController.ControlsType.Flow);
        CallAfter(SecondsBeforeStars, CrownWinners);
    }

    private void CrownWinners()
    {
        inputEnabled = screenReady;
        // Players who tie for first place all have position 1, and each gets stars.
        foreach (ResultData winner in Ranking.Where(result => result.position == 1))
        {
            resultPlayers[winner.playerID].ShowStarsAnimation(starsRT.Instantiate(Transform).Transform);
        }
    }

    private void Focus(int option)
    {
        OptionsSelected = option;
        Button.Selected = LocalOptionsButtons[option];
    }

    private void TakeOption()
    {
        // Shut before anything else, so that a second accept cannot take another option while the
        // scene is changing.
        inputEnabled = false;
        SoundManager.Play(s => s.SFX_CONFIRM);
        LocalOptionsAnimator.Play("out");
        if (OptionsSelected == PlayAgain)
        {
            LoadPlayScene();
        }
        else
        {
            ScreensUIID next = OptionsSelected == ChangeMode ? ScreensUIID.screen_mode_select : ScreensUIID.screen_multiplayer_mode;
            LoadScene(next.ToString(), TransitionManager.Dark, TransitionManager.White, simpleFade: false);
        }

        // Reached from all three options, so the bots leave the line-up whichever one was taken.
        ResetPlayerData();
    }
}
