/*
 * Turns a draw list into a bitmap with Skia. The quads before the overlay are painted first, then
 * the colour channels are shifted apart if the list asks for it, and the overlay goes on top
 * untouched by that. World coordinates have y pointing up and bitmaps have it pointing down, so
 * most of the matrices here exist to turn one into the other. Pictures are rasterised at the size
 * they are needed and kept until the painter is disposed.
 */
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Paints draw lists without a window, as the window would.</summary>
public sealed class SoftwarePainter : IDisposable
{
    /// <summary>The window at the size of the play container.</summary>
    private const float PixelsPerUnitOnScreen = 1;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Keyed by pixel size as well, so a picture drawn at two scales is rasterised for each. The
    /// painter owns these images.
    /// </summary>
    private readonly Dictionary<(Picture, SKSizeI), SKImage> images = [];

    /// <summary>The screen as a player sees it now.</summary>
    public static SKBitmap Screenshot()
    {
        var list = new DrawList();
        SceneDrawer.Draw(list);
        using var painter = new SoftwarePainter();
        return painter.Paint(list, Canvas.Screen, PixelsPerUnitOnScreen, list.Background);
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        // The full path gives a bare file name a folder to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using FileStream file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>Paints a part of the world at so many pixels to the unit.</summary>
    public SKBitmap Paint(DrawList list, Rect view, float scale, Colour ground)
    {
        // Rounded up, so that a part of a pixel at the edge still gets one: 10.5 units at scale 1
        // make 11 pixels.
        var bitmap = new SKBitmap((int)Math.Ceiling(view.Size.X * scale), (int)Math.Ceiling(view.Size.Y * scale), isOpaque: true);
        using var canvas = new SKCanvas(bitmap);
        // Moves the view's top left corner to the origin, then scales and flips y. For a view from
        // (0, 0) to (16, 9) at scale 10, (0, 9) lands on (0, 0) and (16, 0) on (160, 90).
        var toPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y) * Matrix3x2.CreateScale(scale, -scale);
        canvas.Clear(new SKColorF(ground.R, ground.G, ground.B));
        Paint(list.Quads[..list.OverlayStart], toPixels, canvas);
        if (!list.Split.IsNone)
        {
            SplitChannels(bitmap, list.Split, toPixels, canvas);
        }

        Paint(list.Quads[list.OverlayStart..], toPixels, canvas);
        return bitmap;
    }

    public void Dispose()
    {
        foreach (SKImage image in images.Values)
        {
            image.Dispose();
        }
    }

    private static void SplitChannels(SKBitmap bitmap, ChannelSplit split, Matrix3x2 toPixels, SKCanvas canvas)
    {
        using SKImage whole = SKImage.FromBitmap(bitmap);
        // The shifted channels are added up, so they must start from black.
        canvas.Clear(SKColors.Black);
        foreach (var (channel, shift) in split.Channels)
        {
            // A shift is a direction, so only scale and flip apply: (1, 1) at scale 10 becomes
            // (10, -10).
            Vector2 pixels = Vector2.TransformNormal(shift, toPixels);
            using SKColorFilter filter = Tint(channel, Colour.Black);
            using SKShader shifted = whole.ToShader(
                SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(pixels.X, pixels.Y));
            using var paint = new SKPaint { Shader = shifted, ColorFilter = filter, BlendMode = SKBlendMode.Plus };
            canvas.DrawPaint(paint);
        }
    }

    /// <summary>
    /// Maps each colour channel linearly from dark at 0 to light at 1: with dark 0.2 and light 0.8,
    /// 0.5 stays 0.5. Alpha is only multiplied.
    /// </summary>
    private static SKColorFilter Tint(Colour light, Colour dark) => SKColorFilter.CreateColorMatrix(
    [
        light.R - dark.R, 0, 0, 0, dark.R,
        0, light.G - dark.G, 0, 0, dark.G,
        0, 0, light.B - dark.B, 0, dark.B,
        0, 0, 0, light.A, 0,
    ]);

    private static SKRect Corners(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    private void Paint(ReadOnlySpan<Quad> quads, Matrix3x2 toPixels, SKCanvas canvas)
    {
        foreach (Quad quad in quads)
        {
            SKImage image = ImageOf(quad.Picture, quad.Magnification * toPixels.M11);
            // Source runs from 0 to 1 with y up, texels from the top down: in an image 64 high,
            // 0.75 becomes 16.
            var toTexels = new Matrix3x2(image.Width, 0, 0, -image.Height, 0, image.Height);
            var flip = Matrix3x2.CreateScale(1, -1);
            // The area is flipped before drawing and this flip undoes it, which keeps the image
            // upright.
            Matrix3x2 matrix = flip * quad.Matrix * toPixels;
            using SKColorFilter filter = Tint(quad.Light, quad.Dark);
            using var paint = new SKPaint { ColorFilter = filter, BlendMode = quad.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
            canvas.Save();
            // The clip is already in pixels, so it must be set before the quad's matrix.
            canvas.ClipRect(Corners(quad.Clip.Transformed(toPixels)));
            // Skia takes the matrix row by row for column vectors, so M21 and M12 trade places.
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            canvas.DrawImage(image, Corners(quad.Source.Transformed(toTexels)), Corners(quad.Area.Transformed(flip)), Smooth, paint);
            canvas.Restore();
        }
    }

    private SKImage ImageOf(Picture picture, float pixelsPerUnit)
    {
        SKSizeI size = Rasteriser.SizeOf(picture, pixelsPerUnit);
        if (!images.TryGetValue((picture, size), out SKImage? image))
        {
            using SKBitmap bitmap = Rasteriser.Rasterise(picture, size);
            images[(picture, size)] = image = SKImage.FromBitmap(bitmap);
        }

        return image;
    }
}
