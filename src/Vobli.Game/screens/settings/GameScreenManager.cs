namespace Vobli;

/// <summary>The play scene's screen: levels are left through it, and in the tutorial it runs the pause menu.</summary>
public sealed class GameScreenManager : ScreenManager
{
    private const float MenuScale = 0.67f;
    private const float SecondsBeforeInputReturns = 0.1f;

    private static readonly Vector2 MenuPosition = new(-300, 180);

    public static GameScreenManager instance = null!;

    public bool menuShowing;

    private SettingsIngameManager? settingsManager;
    private Routine? inputReturn;

    /// <summary>The main player's input was already off when the menu opened.</summary>
    private bool disconectedJoystick;

    private static Player? Pupil => GameConfig.instance.isTutorial ? GameManager.instance.MainPlayer : null;

    public void SetInputListener()
    {
        AddInputListeners();
        screenReady = true;
    }

    public override void OnButtonPressed(string actionName, int playerID)
    {
        if (actionName == Actions.Start && menuShowing)
        {
            settingsManager!.BackToGame();
        }
        else if (actionName == Actions.Start)
        {
            CreatePauseMenu();
            TakeInputFromPupil();
        }
        else if (menuShowing)
        {
            settingsManager!.ReceiveInput(actionName);
        }
    }

    public void CreatePauseMenu()
    {
        menuShowing = true;
        settingsManager ??= Entity.Instantiate("HUD/Settings_ingame", HudManager.instance.Transform).Require<SettingsIngameManager>();
        settingsManager.Entity.SetActive(true);
        settingsManager.Transform.Position = GameConfig.instance.isTutorial ? Vector2.Zero : MenuPosition;
        settingsManager.Transform.Scale = new Vector2(MenuScale);
        settingsManager.Transform.BringToFront();
        settingsManager.SetState(null);
    }

    public void HidePauseMenu()
    {
        settingsManager!.Entity.SetActive(false);
        menuShowing = false;
        inputReturn = CallAfter(SecondsBeforeInputReturns, ReturnInputToPupil);
    }

    protected override void OnCreate() => instance = this;

    private void TakeInputFromPupil()
    {
        // If the input has not yet returned from the last pause, it is off because of that pause alone.
        if (inputReturn is { IsOver: false })
        {
            inputReturn.Stop();
        }
        else
        {
            disconectedJoystick = Pupil?.isInputEnabled() == false;
        }

        Pupil?.DisableInput();
    }

    private void ReturnInputToPupil()
    {
        if (!disconectedJoystick)
        {
            Pupil?.EnableInput();
        }
    }
}
