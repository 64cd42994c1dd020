namespace Vobli;

/// <summary>Shows its object only while the button above it is the selected one.</summary>
public sealed class SelectionMarker : Component
{
    private Button button = null!;

    protected override void OnCreate() => button = Entity.RequireAbove<Button>();

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame() => Transform.Visible = Button.Selected == button;
}
