using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Finds where a picture's visible ink lies, which may be well inside its bounds or, when it is cut off, beyond them.</summary>
public static class Ink
{
    /// <summary>Fainter ink than this, such as the rim of a glow, is not counted.</summary>
    private const byte VisibleAlpha = 48;

    /// <summary>The smallest rectangle of whole pixels that holds the picture's visible ink; null if it has none.</summary>
    /// <param name="pixelsPerUnit">How finely to look, in pixels to a unit of the picture.</param>
    public static Rect? Of(Picture picture, int pixelsPerUnit = 1)
    {
        Rect grown = picture.Bounds.Grown(Rasteriser.Overhang - 1);
        var searched = new Rect(Vector2.Round(grown.Min), Vector2.Round(grown.Max));
        var size = new SKSizeI((int)searched.Size.X * pixelsPerUnit, (int)searched.Size.Y * pixelsPerUnit);
        using SKBitmap bitmap = Rasteriser.Rasterise(picture, searched, size);
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        float side = 1f / pixelsPerUnit;
        Rect? ink = null;
        for (int i = 0; i < pixels.Length / 4; i++)
        {
            if (pixels[(4 * i) + 3] >= VisibleAlpha)
            {
                var corner = new Vector2(searched.Min.X + (i % size.Width * side), searched.Max.Y - (((i / size.Width) + 1) * side));
                var pixel = new Rect(corner, corner + new Vector2(side));
                ink = ink?.Union(pixel) ?? pixel;
            }
        }

        return ink;
    }
}
