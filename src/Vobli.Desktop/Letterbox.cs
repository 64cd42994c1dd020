/*
 * Fits the picture into the window, centred and as large as it goes, and converts between window
 * pixels, whose y runs down, and world units, whose y runs up.
 */
namespace Vobli.Desktop;

/// <summary>Where the game's 16:9 picture lies in a window of any shape.</summary>
public readonly record struct Letterbox(Xna.Rectangle Pixels)
{
    /// <summary>Pixels to the world unit.</summary>
    public float Scale => Pixels.Height / Canvas.Screen.Size.Y;

    public static Letterbox In(int width, int height)
    {
        float scale = Math.Min(width / Canvas.Screen.Size.X, height / Canvas.Screen.Size.Y);
        // At least one pixel each way, so that ToWorld never divides by zero, even for a window of
        // no size.
        Vector2 size = Vector2.Max(Vector2.Round(Canvas.Screen.Size * scale), Vector2.One);
        // A window of 1280 by 800 gets a picture of 1280 by 720 with bars of 40 above and below.
        return new Letterbox(new Xna.Rectangle((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y));
    }

    public Vector2 ToWorld(int x, int y) =>
        Canvas.Screen.At(new Vector2((x - Pixels.Left) / (float)Pixels.Width, (Pixels.Bottom - y) / (float)Pixels.Height));

    public Xna.Rectangle ToPixels(Rect world)
    {
        var perUnit = new Vector2(Pixels.Width, Pixels.Height) / Canvas.Screen.Size;
        // The edges are rounded rather than the size, so areas that share an edge in the world
        // share it in pixels too.
        Vector2 from = Vector2.Round((world.Min - Canvas.Screen.Min) * perUnit);
        Vector2 to = Vector2.Round((world.Max - Canvas.Screen.Min) * perUnit);
        return new Xna.Rectangle(Pixels.Left + (int)from.X, Pixels.Bottom - (int)to.Y, (int)(to.X - from.X), (int)(to.Y - from.Y));
    }
}
