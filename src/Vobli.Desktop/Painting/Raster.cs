using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Vobli.Desktop;

/// <summary>A picture's pixels at one scale, framed by a copy of their edges so that tiles meet without a seam.</summary>
internal sealed class Raster
{
    public const int Frame = 1;

    /// <param name="grade">See <see cref="ArtStore.ScaleOf"/>.</param>
    public Raster(Picture picture, int grade, bool negative, RasterCache? cache = null)
    {
        SKSizeI inner = Rasteriser.SizeOf(picture, ArtStore.ScaleOf(grade));
        (Grade, IsNegative, Width, Height) = (grade, negative, inner.Width + (2 * Frame), inner.Height + (2 * Frame));
        Pixels = new Order<uint[]>(
            cache is null ? () => Make(picture, inner) : () => cache.Find(picture, this, () => Make(picture, inner)));
    }

    public int Grade { get; }

    public bool IsNegative { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public Order<uint[]> Pixels { get; }

    /// <summary>The picture in which it was last drawn or asked for.</summary>
    public int LastUsed { get; set; }

    /// <summary>The texture of a raster that is too large to share one.</summary>
    public Texture2D? OwnTexture { get; set; }

    /// <summary>Where it lies in the atlas, and in which filling of it.</summary>
    public (int Filling, Xna.Point Corner) Place { get; set; }

    public void Discard()
    {
        Pixels.Discard();
        OwnTexture?.Dispose();
    }

    private static void Invert(Span<uint> pixels)
    {
        foreach (ref uint pixel in pixels)
        {
            // No colour exceeds the alpha, so the three can be taken from it in one subtraction.
            uint alpha = pixel >> 24;
            pixel = (alpha << 24) | ((alpha * 0x010101) - (pixel & 0xffffff));
        }
    }

    private uint[] Make(Picture picture, SKSizeI inner)
    {
        using SKBitmap bitmap = Rasteriser.Rasterise(picture, inner);
        ReadOnlySpan<uint> source = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        uint[] framed = new uint[Width * Height];
        for (int y = 0; y < Height; y++)
        {
            Span<uint> row = framed.AsSpan(y * Width, Width);
            source.Slice(Math.Clamp(y - Frame, 0, inner.Height - 1) * inner.Width, inner.Width).CopyTo(row[Frame..]);
            (row[0], row[^1]) = (row[1], row[^2]);
        }

        if (IsNegative)
        {
            Invert(framed);
        }

        return framed;
    }
}
