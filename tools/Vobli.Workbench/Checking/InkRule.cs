/*
 * Loads every sheet under art, then draws each sprite on a task of its own and reports those whose
 * ink runs out of their bounds.
 */
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Every sprite can be drawn, and its <c>viewBox</c> cuts none of it off unless it is meant to.</summary>
internal static class InkRule
{
    public static void Check(ContentLibrary content, ContentCheck check)
    {
        var sprites = new List<Sprite>();
        check.ForEach(content.Files.List("art", ".svg"), name => sprites.AddRange(content.Sheet(name).Sprites));
        // ConvertAll starts all the tasks before the first is waited for. GetResult rethrows a
        // sprite's own exception, where Wait would wrap it in an AggregateException.
        check.ForEach(sprites.ConvertAll(sprite => Task.Run(() => CheckSprite(sprite))), task => task.GetAwaiter().GetResult());
    }

    private static void CheckSprite(Sprite sprite)
    {
        if (sprite.Bleeds)
        {
            Rasteriser.Rasterise(sprite, new SKSizeI(1, 1)).Dispose();
        }
        else if (Ink.Of(sprite) is { } ink && ink.Union(sprite.Bounds.Grown(0.5f)) != sprite.Bounds.Grown(0.5f))
        {
            // The y axis is flipped for the viewBox: a needed area from (-8, -8) to (8, 9) is told
            // as "-8 -9 16 17".
            Rect needed = ink.Union(sprite.Bounds);
            throw sprite.Source.Error($"{sprite.Name} is cut off: it needs data-bleed, or at least "
                + $"viewBox=\"{needed.Min.X} {-needed.Max.Y} {needed.Size.X} {needed.Size.Y}\"");
        }
    }
}
