/*
 * Turns input into page turns, focus moves, volume changes or a way out of the pause. SetState
 * must be called at each opening: it takes the pause state, or null from GameScreenManager, and
 * lets input in again. BackToGame and BackToMenu shut input off and hand over to that state if it
 * is alive, otherwise to the tutorial's own managers.
 */
namespace Vobli;

/// <summary>The pause menu: two volume rows above "continue" and "back to the menu".</summary>
public sealed class SettingsIngameManager : SettingsMenu
{
    /// <summary>
    /// SetFocus uses these numbers as indices, so optionParents and focusPositions must follow the
    /// same order.
    /// </summary>
    private const int Music = 0;
    private const int Effects = 1;
    private const int Continue = 2;
    private const int Quit = 3;

    public bool inputEnabled = true;

    /// <summary>None in the tutorial, where the level's screen opens the menu.</summary>
    private GameManagerState_Pause? gameManagerState;

    /// <summary>
    /// The base class sets the music source to this value, so the level's configuration decides
    /// what is heard here.
    /// </summary>
    protected override float HeardMusicVolume => Level.instance.levelConfig.MusicVolume;

    public void SetState(GameManagerState_Pause? gameManagerState)
    {
        this.gameManagerState = gameManagerState;
        inputEnabled = true;
        RefreshBars();
        ApplyVolumes();
        SoundManager.Play(s => s.SFX_OPEN_PAUSE);
        HudManager.instance.graphicRaycaster.Enabled = true;
        TouchController.instance.IfAlive()?.SetVisible(false);
        PageAnimator.Play("Settings_enter_right");
    }

    public override void ReceiveInput(string inputName)
    {
        if (!inputEnabled)
        {
            return;
        }

        // A button that is "Bomb" goes on to send "accept", and "Shield" to send "cancel".
        Input.ConsumePress();
        if (inputName is Actions.Cancel or Actions.Shield)
        {
            BackToGame();
        }
        else if (!Browse(inputName) && page == OptionsPage)
        {
            HandleOptionInput(inputName);
        }
    }

    public void BackToGame()
    {
        if (!inputEnabled)
        {
            return;
        }

        // Cleared before handing over, so a second press or click cannot leave twice; SetState
        // sets it again.
        inputEnabled = false;
        TouchController.instance.IfAlive()?.SetVisible(true);
        HudManager.instance.graphicRaycaster.Enabled = false;
        if (gameManagerState.IsAlive())
        {
            gameManagerState.BackToGame();
        }
        else
        {
            GameScreenManager.instance.HidePauseMenu();
        }
    }

    public void BackToMenu()
    {
        if (!inputEnabled)
        {
            return;
        }

        inputEnabled = false;
        if (gameManagerState.IsAlive())
        {
            gameManagerState.BackToMenu();
        }
        else
        {
            TutorialManager.instance.AbortTutorial();
        }
    }

    protected override void OnEnable()
    {
        // Comes first because it finds out whether a controller is used, which SetFocus and
        // OnPageChanged then read.
        base.OnEnable();
        SetFocus(currentOptionIndex);
        OnPageChanged();
    }

    private void HandleOptionInput(string inputName)
    {
        switch (inputName, currentOptionIndex)
        {
            case (Actions.Accept or Actions.Bomb, Continue):
                BackToGame();
                return;
            case (Actions.Accept or Actions.Bomb, Quit):
                BackToMenu();
                return;
            // Returns before the focus is set again, so accepting on a volume row makes no focus
            // sound.
            case (Actions.Accept or Actions.Bomb, _):
                return;
            case (Actions.Left or Actions.Right, Music):
                ChangeMusicVolume(VolumeChange(inputName));
                break;
            case (Actions.Left or Actions.Right, Effects):
                ChangeSfxVolume(VolumeChange(inputName));
                break;
        }

        SetFocus(OptionAfter(inputName));
    }

    /// <summary>
    /// The last two options lie side by side: Right leads from Continue to Quit, and Up from either
    /// goes to Effects. Down never reaches Quit: from Music it goes to Effects, Continue and back
    /// to Music. Unlisted pairs, such as Left on Continue, keep the focus.
    /// </summary>
    private int OptionAfter(string inputName) => (inputName, currentOptionIndex) switch
    {
        (Actions.Up, Music) or (Actions.Right, Continue) => Quit,
        (Actions.Down, Music) or (Actions.Up, Continue or Quit) => Effects,
        (Actions.Down, Effects) or (Actions.Left, Quit) => Continue,
        (Actions.Up, Effects) or (Actions.Down, Continue or Quit) or (Actions.Right, Quit) => Music,
        _ => currentOptionIndex,
    };
}
