namespace Vobli.Engine;

/// <summary>Follows the mouse or a finger over the buttons on screen.</summary>
internal sealed class Pointer
{
    private readonly DrawList picture = new();
    private bool down;
    private Button? pressed;
    private TouchButton? held;

    public void Handle(DeviceEvent.Pointer pointer)
    {
        SceneDrawer.Draw(picture);
        Button? under = picture.ButtonAt(pointer.Position);
        Hold(pointer.Down ? under as TouchButton : null);
        if (pointer.Down && !down)
        {
            pressed = under;
        }

        bool clicked = down && !pointer.Down && under == pressed;
        down = pointer.Down;
        if (clicked)
        {
            under?.Click();
        }
    }

    /// <summary>A finger may slide from one touch button to the next without lifting.</summary>
    private void Hold(TouchButton? button)
    {
        if (held != button)
        {
            held = button;
            Input.Players[0].ReleaseAll(ControlSource.Touch);
            Input.Players[0].Press(ControlSource.Touch, nameof(Pointer), button?.Actions ?? []);
        }
    }
}
