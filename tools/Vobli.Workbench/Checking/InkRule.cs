using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Every sprite can be drawn, and its <c>viewBox</c> cuts none of it off unless it is meant to.</summary>
internal static class InkRule
{
    /// <summary>Fainter ink than this, such as the rim of a glow, is not missed.</summary>
    private const byte VisibleAlpha = 48;

    public static void Check(ContentLibrary content, ContentCheck check)
    {
        var sprites = new List<Sprite>();
        check.ForEach(content.Files.List("art", ".svg"), name => sprites.AddRange(content.Sheet(name).Sprites));
        check.ForEach(sprites.ConvertAll(sprite => Task.Run(() => CheckSprite(sprite))), task => task.GetAwaiter().GetResult());
    }

    private static void CheckSprite(Sprite sprite)
    {
        if (sprite.Bleeds)
        {
            Rasteriser.Rasterise(sprite, new SKSizeI(1, 1)).Dispose();
        }
        else if (InkOf(sprite) is { } ink && ink.Union(sprite.Bounds.Grown(0.5f)) != sprite.Bounds.Grown(0.5f))
        {
            Rect needed = ink.Union(sprite.Bounds);
            throw sprite.Source.Error($"{sprite.Name} is cut off: it needs data-bleed, or at least "
                + $"viewBox=\"{needed.Min.X} {-needed.Max.Y} {needed.Size.X} {needed.Size.Y}\"");
        }
    }

    private static Rect? InkOf(Sprite sprite)
    {
        Rect grown = sprite.Bounds.Grown(Rasteriser.Overhang - 1);
        var searched = new Rect(Vector2.Round(grown.Min), Vector2.Round(grown.Max));
        using SKBitmap bitmap = Rasteriser.Rasterise(sprite, searched, new SKSizeI((int)searched.Size.X, (int)searched.Size.Y));
        ReadOnlySpan<byte> pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width;
        Rect? ink = null;
        for (int i = 0; i < pixels.Length / 4; i++)
        {
            if (pixels[(4 * i) + 3] >= VisibleAlpha)
            {
                var corner = new Vector2(searched.Min.X + (i % width), searched.Max.Y - (i / width) - 1);
                var pixel = new Rect(corner, corner + Vector2.One);
                ink = ink?.Union(pixel) ?? pixel;
            }
        }

        return ink;
    }
}
