namespace Vobli.Engine;

/// <summary>Fades everything below it, or puts its buttons out of use.</summary>
public sealed class CanvasGroup : Component, IDrawable
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        brush.Fade(Alpha);
        brush.Clickable &= Interactable;
    }
}
