namespace Vobli;

/// <summary>A screen on which players choose something: it takes buttons and clicks only while it is in view and at rest.</summary>
public abstract class MenuScreenManager : ScreenManager
{
    public bool inputEnabled;

    /// <summary>The screen waits for an animation of its own, which a returning pad must not cut short.</summary>
    private bool suspended;

    /// <summary>A press or a click would now reach the screen itself.</summary>
    public bool TakesInput => IsInView && inputEnabled && !settingsShowing;

    protected bool IsInView => screenReady && !TransitionManager.instance.IsAlive();

    protected virtual bool OffersSettings => true;

    public override void OnButtonPressed(string actionName, int playerID)
    {
        if (IsInView && settingsShowing)
        {
            PopUpSettingsManager.instance.ReceiveInput(actionName);
        }
        else if (actionName == Actions.Start)
        {
            CallOpenSettings();
        }
        else if (TakesInput)
        {
            HandleInput(actionName, playerID);
        }
    }

    /// <summary>For on-screen buttons, which act as the first player's.</summary>
    public void SendInput(string str) => OnButtonPressed(str, 0);

    public void CallOpenSettings()
    {
        if (TakesInput && OffersSettings)
        {
            OpenSettings();
        }
    }

    public override void EnableInput() => inputEnabled = !suspended;

    public void DisableInput() => inputEnabled = false;

    /// <summary>The animation that the screen was waiting for is over.</summary>
    public void ResumeInput() => (suspended, inputEnabled) = (false, true);

    /// <summary>-1 for "Left", 1 for "Right".</summary>
    public static int Step(string actionName) => actionName == Actions.Left ? -1 : 1;

    protected void SuspendInput() => (suspended, inputEnabled) = (true, false);

    protected abstract void HandleInput(string actionName, int playerID);
}
