using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace Vobli.Desktop;

/// <summary>Turns pictures into pixels. Any number of threads may use it at once.</summary>
public static class Rasteriser
{
    /// <summary>How far beyond its bounds a sprite's ink can still be drawn, for those who look for it there.</summary>
    public const int Overhang = 16;

    /// <summary>Just under the largest texture that every graphics card takes.</summary>
    private const int LongestSide = 4090;

    private static readonly ConcurrentDictionary<Typeface, SKTypeface> Typefaces = [];

    /// <summary>The size in pixels of a picture at a scale.</summary>
    public static SKSizeI SizeOf(Picture picture, float pixelsPerUnit)
    {
        Vector2 size = picture.Bounds.Size;
        size = Vector2.Round(size * Math.Min(pixelsPerUnit, LongestSide / Math.Max(size.X, size.Y)));
        return new SKSizeI(Math.Max((int)size.X, 1), Math.Max((int)size.Y, 1));
    }

    /// <summary>Draws a sprite to no purpose, so that the next one drawn does not wait while the reading of art gets ready.</summary>
    public static void Warm(Sprite sprite) => Rasterise(sprite, new SKSizeI(1, 1)).Dispose();

    /// <summary>A bitmap of premultiplied RGBA that the picture's bounds fill exactly.</summary>
    public static SKBitmap Rasterise(Picture picture, SKSizeI size) => Rasterise(picture, picture.Bounds, size);

    /// <summary>A bitmap of premultiplied RGBA that a part of the picture's plane fills exactly.</summary>
    public static SKBitmap Rasterise(Picture picture, Rect part, SKSizeI size)
    {
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(size.Width / part.Size.X, size.Height / part.Size.Y);
        canvas.Translate(-part.Min.X, part.Max.Y);
        if (picture is Glyph glyph)
        {
            DrawGlyph(glyph, canvas);
        }
        else
        {
            DrawSprite((Sprite)picture, canvas);
        }

        return bitmap;
    }

    private static void DrawSprite(Sprite sprite, SKCanvas canvas)
    {
        // A document's size is rounded to whole units, so it is given one that needs no rounding.
        Rect reach = sprite.Bounds.Grown(Overhang);
        var (left, top) = (MathF.Floor(reach.Min.X), MathF.Floor(-reach.Max.Y));
        var (width, height) = (MathF.Ceiling(reach.Size.X) + 1, MathF.Ceiling(reach.Size.Y) + 1);
        string frame = string.Create(
            CultureInfo.InvariantCulture, $"viewBox='{left} {top} {width} {height}' width='{width}' height='{height}'");
        using var document = new SKSvg();
        canvas.Translate(left, top);
        canvas.DrawPicture(Parse(document, $"<svg xmlns='http://www.w3.org/2000/svg' {frame}>{sprite.Svg}</svg>", sprite));
    }

    private static SKPicture Parse(SKSvg document, string text, Sprite sprite)
    {
        try
        {
            return document.FromSvg(text) ?? throw new InvalidDataException("it is not SVG");
        }
        catch (Exception error)
        {
            throw sprite.Source.Error($"{sprite.Name} cannot be drawn: {error.Message}");
        }
    }

    private static void DrawGlyph(Glyph glyph, SKCanvas canvas)
    {
        SKTypeface typeface = Typefaces.GetOrAdd(glyph.Face, face => SKTypeface.FromData(SKData.CreateCopy(face.Bytes)));
        using var font = new SKFont(typeface, Glyph.Em) { Hinting = SKFontHinting.None };
        using SKPath outline = font.GetGlyphPath(glyph.Index);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(outline, paint);
        if (glyph.Outline > 0)
        {
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * glyph.Outline, SKStrokeJoin.Round);
            canvas.DrawPath(outline, paint);
        }
    }
}
