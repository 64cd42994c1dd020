namespace Vobli.Engine;

/// <summary>
/// An area that the pointer can click: the object's rectangle, or its image while it has none. It covers the buttons behind it.
/// </summary>
public class Button : Component, IDrawable
{
    public event Action? Clicked;

    /// <summary>The button that has the focus.</summary>
    public static Button? Selected
    {
        get => field.IfAlive();
        set;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>The object whose components receive <see cref="OnClick"/>; the button's own when unset.</summary>
    public Entity? Target { get; set; }

    public NamedCall? OnClick { get; set; }

    public void Click()
    {
        if (Interactable)
        {
            Selected = this;
            OnClick?.SendTo(Target ?? Entity);
            Clicked?.Invoke();
        }
    }

    public override void CheckContent() => OnClick?.CheckReceiver(Target ?? Entity);

    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        if (Enabled && brush.Clickable)
        {
            list.AddButton(this, (Entity.Get<Image>()?.Area ?? Transform.Rect).Transformed(brush.Matrix).Intersect(brush.Clip));
        }
    }
}
