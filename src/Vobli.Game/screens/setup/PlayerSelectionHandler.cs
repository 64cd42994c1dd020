/*
 * Runs one slot as a small state machine that OnButtonPressed drives. Accept opens a locked slot
 * through UnlockPlayer, Choose then moves between the egg row and the duck row, and a second
 * Accept confirms through ConfirmPlayer. Cancel reopens a confirmed slot on the duck row; while
 * selecting, it locks the slot again, or leaves the screen if this is slot 0. The slots share the
 * screen's playersToSelect, the list of free ducks: arrows step through it, ConfirmPlayer reports
 * the chosen duck to the screen, and Reopen puts it back.
 */
namespace Vobli;

/// <summary>One slot of the line-up, with a row for the special egg and a row for the duck.</summary>
public sealed class PlayerSelectionHandler : Component
{
    /// <summary>
    /// Eggs are numbered by bomb type less one, so this can index BombClips and the screen's
    /// smallBombImages directly.
    /// </summary>
    private const int PoisonImage = (int)BombType.Poison - 1;

    /// <summary>
    /// Indexed by currentBombImg, so the order must match the screen's smallBombImages. The length
    /// also sets where the egg arrows wrap.
    /// </summary>
    private static readonly string[] BombClips = ["remote", "poison", "ice", "drill"];

    /// <summary>Covers the slot until somebody claims it.</summary>
    public Entity DarkCoverParent = null!;

    public Label playerNumber_txt = null!;
    public Label playerUnlockedNumber_txt = null!;
    public Label? playerNumberShadow_txt;
    public Label vobliColor_txt = null!;
    public Animator bombAnimator = null!;

    /// <summary>Shown in the duck's colour once the slot is confirmed.</summary>
    public Image border = null!;

    public Image smallBombImg = null!;
    public Animator vobliAnimator = null!;
    public ScreenElement[] bombArrowsElements = [];
    public ScreenElement[] vobliArrowsElements = [];

    /// <summary>The egg shown: its bomb type less one.</summary>
    public int currentBombImg;

    public int slotId;

    /// <summary>The duck shown, from 0.</summary>
    public int selectedVobli;

    /// <summary>The input player that last claimed the slot.</summary>
    public int keyInDictionary = -1;

    public SelectionState selectionState;

    /// <summary>The duck name's font in the languages that content's fonts cover.</summary>
    public Font originalFont = null!;

    public enum SelectionState
    {
        /// <summary>
        /// The enum's zero value, so a slot whose state was never set counts as locked.
        /// </summary>
        Locked,
        SelectingBomb,
        SelectingVobli,
        Confirmed,
    }

    public bool IsLocked => selectionState == SelectionState.Locked;

    public bool IsSelecting => selectionState is SelectionState.SelectingBomb or SelectionState.SelectingVobli;

    private static MultiplayerScreenManager Screen => MultiplayerScreenManager.instance;

    /// <summary>Paint matches are played with the poison egg alone.</summary>
    private static bool IsBombFixed => Services.Carried.gameMode == GameMode.Paint;

    /// <summary>
    /// Takes a number counted from 1: player 3 gets slotId 2 and the text "P3". Slot 0 matters
    /// beyond its label, since it alone can leave the screen with Cancel or start the game again
    /// once confirmed.
    /// </summary>
    public void SetPlayerNumber(int playerNumber)
    {
        slotId = playerNumber - 1;
        playerNumber_txt.Text = playerUnlockedNumber_txt.Text = $"P{playerNumber}";
        playerNumberShadow_txt?.Text = playerNumber_txt.Text;
    }

    public void OnButtonPressed(string actionName)
    {
        if (IsSelecting)
        {
            Choose(actionName);
        }
        else if (actionName == Actions.Accept && IsLocked)
        {
            UnlockPlayer();
        }
        else if (actionName == Actions.Accept && slotId == 0 && Screen.AreAllPlayersReady())
        {
            Screen.GoToGame();
        }
        else if (actionName == Actions.Cancel && !IsLocked)
        {
            CancelConfirm();
        }
    }

    /// <summary>
    /// Starts on the first free duck, so playersToSelect must not be empty. The list is only read
    /// here; the duck is not claimed until ConfirmPlayer.
    /// </summary>
    public void UnlockPlayer()
    {
        DarkCoverParent.SetActive(false);
        SetVobliImage(Screen.playersToSelect[0]);
        SetBombImage(IsBombFixed ? PoisonImage : currentBombImg);
        ShowConfirmed(false);
        SetSelectingBombState();
    }

    /// <summary>Shows the choice again after the stage select. In a paint match it must be confirmed anew.</summary>
    public void Restore()
    {
        SetVobliImage(selectedVobli);
        SetBombImage(currentBombImg);
        if (IsBombFixed)
        {
            // Reopen also adds the duck to the free list, which fits only a slot whose choice had
            // been confirmed.
            Reopen();
        }
    }

    public void CancelConfirm()
    {
        Reopen();
        SoundManager.Play(s => s.SFX_CANCEL_VOBLI);
    }

    /// <summary>
    /// Gives no duck back: Choose calls this only while selecting, and by then Reopen has already
    /// returned one that was confirmed earlier. The screen is told the input player's key, not the
    /// slotId.
    /// </summary>
    public void LockPlayer()
    {
        DarkCoverParent.SetActive(true);
        selectionState = SelectionState.Locked;
        Screen.ClearSlotForPlayer(keyInDictionary);
    }

    public void OnArrowBombClicked(int dir)
    {
        if (Screen.TakesInput && IsSelecting && !IsBombFixed)
        {
            SoundManager.Play(s => s.SFX_CHANGE_BOMB);
            // With four eggs, a step of 1 from egg 3 gives 4 and wraps to 0, and a step of -1 from
            // egg 0 wraps to 3.
            SetBombImage(Maths.Wrap(currentBombImg + dir, BombClips.Length));
        }
    }

    public void OnArrowVobliClicked(int dir)
    {
        if (Screen.TakesInput && IsSelecting)
        {
            List<int> free = Screen.playersToSelect;
            SoundManager.Play(s => s.SFX_CHANGE_VOBLI_MULTIPLAYER);
            // Steps by position in the free list, not by duck number: with [0, 2, 3] free and duck
            // 2 shown, a step of 1 goes from position 1 to 2 and shows duck 3. If the shown duck
            // is no longer in the list, IndexOf gives -1 and a step of 1 lands on the first free
            // one.
            SetVobliImage(free[Maths.Wrap(free.IndexOf(selectedVobli) + dir, free.Count)]);
        }
    }

    public override void CheckContent() => bombAnimator.ExpectClips(BombClips);

    /// <summary>
    /// The place to light the slot's pad in its duck's colour. The input layer has no way to colour a pad's light, so this
    /// changes nothing, and nothing calls it.
    /// </summary>
    public void setJoystickLightBar()
    {
    }

    /// <summary>Remembered once: when enabled again, the label may already wear another language's font.</summary>
    protected override void OnCreate() => originalFont = vobliColor_txt.Font;

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += OnChangeLanguage;
        // The language may have changed while the slot was disabled and not listening, so the font
        // is brought up to date at once.
        OnChangeLanguage();
    }

    /// <summary>
    /// Pairs with OnEnable; without it each new enabling would add another call per language
    /// change.
    /// </summary>
    protected override void OnDisable() => Localisation.LanguageChanged -= OnChangeLanguage;

    private static void SetFocusOnScreenElements(ScreenElement[] elements, bool focusOn) =>
        Array.ForEach(elements, element => element.imageComponent.Sprite = focusOn ? element.focusSprite : element.normalSprite);

    /// <summary>
    /// The guarded cases must stay above the plain ones for the same action, or they would never be
    /// reached. With just two rows, Up and Down do the same thing: each switches to the other row.
    /// </summary>
    private void Choose(string actionName)
    {
        bool onBombRow = selectionState == SelectionState.SelectingBomb;
        switch (actionName)
        {
            case Actions.Accept:
                ConfirmPlayer();
                break;
            case Actions.Cancel when slotId == 0:
                Screen.BackToPreviousScreen();
                break;
            case Actions.Cancel:
                LockPlayer();
                break;
            case Actions.Up or Actions.Down when onBombRow:
                SetSelectingVobliState();
                break;
            case Actions.Up or Actions.Down:
                SetSelectingBombState();
                break;
            case Actions.Left or Actions.Right when onBombRow:
                OnArrowBombClicked(MenuScreenManager.Step(actionName));
                break;
            case Actions.Left or Actions.Right:
                OnArrowVobliClicked(MenuScreenManager.Step(actionName));
                break;
        }
    }

    private void ConfirmPlayer()
    {
        SoundManager.Play(s => s.SFX_CONFIRM_VOBLI);
        selectionState = SelectionState.Confirmed;
        ShowConfirmed(true);
        border.Colour = Screen.vobliColors[selectedVobli];
        Screen.PlayerSelected(selectedVobli);
        // Asked only after this slot is marked confirmed and its duck reported, so the last player
        // to confirm starts the game without another press.
        if (Screen.AreAllPlayersReady())
        {
            Screen.GoToGame();
        }
    }

    /// <summary>
    /// Call it once for each confirmed choice: Add does not check for duplicates, so a second call
    /// would list the duck twice. The duck goes to the end, so [0, 3] becomes [0, 3, 1] and the
    /// arrows then follow that order.
    /// </summary>
    private void Reopen()
    {
        ShowConfirmed(false);
        SetSelectingVobliState();
        Screen.playersToSelect.Add(selectedVobli);
    }

    private void OnChangeLanguage() => vobliColor_txt.Font = LanguageLoader.FontFor(originalFont);

    /// <summary>
    /// In a paint match there is no egg to choose, so the focus goes to the duck row, and Up and
    /// Down stay there as well.
    /// </summary>
    private void SetSelectingBombState() => FocusRow(IsBombFixed ? SelectionState.SelectingVobli : SelectionState.SelectingBomb);

    private void SetSelectingVobliState() => FocusRow(SelectionState.SelectingVobli);

    /// <summary>
    /// Both rows are redrawn from the one state, so they cannot be lit together.
    /// </summary>
    private void FocusRow(SelectionState row)
    {
        selectionState = row;
        SetFocusOnScreenElements(bombArrowsElements, selectionState == SelectionState.SelectingBomb);
        SetFocusOnScreenElements(vobliArrowsElements, selectionState == SelectionState.SelectingVobli);
    }

    private void ShowConfirmed(bool confirmed)
    {
        border.Entity.SetActive(confirmed);
        // The egg arrows stay hidden in a paint match even while the slot is open.
        Array.ForEach(bombArrowsElements, arrow => arrow.Entity.SetActive(!confirmed && !IsBombFixed));
        Array.ForEach(vobliArrowsElements, arrow => arrow.Entity.SetActive(!confirmed));
    }

    /// <summary>
    /// Ducks count from 0 but their clips from 1, so duck 2 plays "vobli3". The number must also be
    /// a valid index into vobliColors and DuckNames.Keys.
    /// </summary>
    private void SetVobliImage(int imgNumber)
    {
        selectedVobli = imgNumber;
        vobliAnimator.Play($"vobli{imgNumber + 1}");
        playerUnlockedNumber_txt.Colour = Screen.vobliColors[imgNumber];
        vobliColor_txt.Key = DuckNames.Keys[imgNumber];
    }

    private void SetBombImage(int imgNumber)
    {
        currentBombImg = imgNumber;
        bombAnimator.Play(BombClips[imgNumber]);
        smallBombImg.Sprite = Screen.smallBombImages[imgNumber];
    }
}
