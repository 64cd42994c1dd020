namespace Vobli;

/// <summary>Makes a click on its button count as the first player's press, on the menu or screen above it.</summary>
public sealed class InputButton : Component
{
    public string action = "";

    protected override void OnCreate() => Entity.Require<Button>().Clicked += Press;

    private void Press()
    {
        if (Entity.FindAbove<SettingsMenu>() is { } menu)
        {
            menu.ReceiveInput(action);
        }
        else if (Entity.RequireAbove<ScreenManager>() is { screenReady: true } screen)
        {
            screen.OnButtonPressed(action, 0);
        }
    }
}
