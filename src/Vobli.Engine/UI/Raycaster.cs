namespace Vobli.Engine;

/// <summary>A switch for clicks: while it is disabled, none reaches the buttons below it.</summary>
public sealed class Raycaster : Component, IDrawable
{
    void IDrawable.Draw(ref Brush brush, DrawList list) => brush.Clickable &= Enabled;
}
