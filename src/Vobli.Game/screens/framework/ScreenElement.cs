namespace Vobli;

/// <summary>A picture that has another sprite while it has the focus.</summary>
public sealed class ScreenElement : Component
{
    public Image imageComponent = null!;
    public Sprite focusSprite = null!;
    public Sprite normalSprite = null!;
}
