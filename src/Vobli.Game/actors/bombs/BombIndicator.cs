namespace Vobli;

/// <summary>The arrow at the screen's edge that gives away a sliding bomb beyond it.</summary>
public sealed class BombIndicator : Component
{
    private const float EdgeMargin = 40;

    public Image image = null!;

    /// <summary>Where on the screen the arrow for a bomb belongs; null while the bomb is in view.</summary>
    public static Vector2? PlaceFor(Vector2 bomb)
    {
        Rect screen = Canvas.Screen;
        bool outsideX = bomb.X < screen.Min.X || bomb.X > screen.Max.X + EdgeMargin;
        bool outsideY = bomb.Y > screen.Max.Y || bomb.Y < screen.Min.Y - EdgeMargin;
        if (!outsideX && !outsideY)
        {
            return null;
        }

        Vector2 inside = Vector2.Clamp(bomb, screen.Min + new Vector2(EdgeMargin), screen.Max - new Vector2(EdgeMargin));
        return new Vector2(outsideX ? inside.X : bomb.X, outsideY ? inside.Y : bomb.Y);
    }

    public void SetImageSprite(int movementDir) => image.Sprite = HudManager.instance.arrows[movementDir];

    public void SetImageColor(int playerID)
    {
        Log.Info($"PLAYER OWNER OF A BOMB: {playerID}");
        IReadOnlyList<Colour> colours = HudManager.instance.vobliColors;
        if (playerID < colours.Count)
        {
            image.Colour = colours[playerID];
        }
    }

    /// <summary>Given the bomb's own scale, cancels its mirroring.</summary>
    public void UpdateIndicator(float scaleX, float scaleY) => image.Transform.Scale = new Vector2(scaleX, scaleY);

    /// <summary>Draws the arrow above the level.</summary>
    public void CheckCanvas() => Entity.Find<Canvas>()?.OverrideSorting = true;
}
