using System.Runtime;

namespace Vobli.Desktop;

/// <summary>
/// Keeps each picture rasterised at the scales at which it is drawn. While a better raster is being made, the nearest serves.
/// </summary>
public sealed class ArtStore : IScreen
{
    private const int CoarsestGrade = -4;

    /// <summary>The part of a grade by which a raster may be enlarged unnoticed.</summary>
    private const float Stretch = 0.2f;

    /// <summary>How much finer than the screen a text is prepared, so that it stays sharp as the camera moves in or it pops up.</summary>
    private const int ZoomGrades = 1;

    /// <summary>
    /// Sprites up to this size are prepared two grades finer than the screen as well, because they are drawn larger than they are
    /// and the camera moves in on them. Large ones, floors and backdrops, are drawn at their size, and cost the most memory.
    /// </summary>
    private const float SmallSprite = 200;

    /// <summary>Sprites up to this size, sparks, flashes and dust, are prepared one grade finer again: they burst to several times it.</summary>
    private const float TinySprite = 110;

    /// <summary>However far it is enlarged, a raster needs no more pixels than this many screens have.</summary>
    private const float MostScreensPerRaster = 2.2f;

    private const int PicturesUntilStale = 5 * Time.FramesPerSecond;

    private readonly Dictionary<Picture, List<Raster>> rasters = [];
    private readonly List<Raster> chosen = [];
    private readonly List<Raster?> negatives = [];
    private List<Action>? afterFirstPicture = [];
    private int now;

    /// <summary>A raster is begun; the text names picture, grade and whether it is a negative.</summary>
    public event Action<string>? Ordering;

    /// <summary>Where the rasters of the start are kept for the next; closed once the first picture is painted.</summary>
    public RasterCache? Cache { get; set; }

    /// <summary>Pixels to the world unit.</summary>
    internal float ScreenScale { get; set; } = 1;

    /// <summary>
    /// Each sprite is prepared at its size on screen, which is how most of it is drawn: a finer raster shrunk costs the graphics card
    /// dearly. Closer views and negatives follow. Before the first picture, all waits until that picture's own rasters are made.
    /// </summary>
    public void Prepare(IEnumerable<Sprite> sprites, bool negatives = false)
    {
        int grade = GradeOf(ScreenScale);
        List<Sprite> all = [.. sprites];
        Later(() => all.ForEach(sprite => Prepare(sprite, grade, negatives: false)));
        Later(() => all.ForEach(sprite => Prepare(sprite, grade + CloserGrades(sprite), negatives)));
    }

    public void Prepare(IEnumerable<Glyph> glyphs, float magnification)
    {
        int grade = GradeOf(magnification * ScreenScale) + ZoomGrades;
        List<Glyph> all = [.. glyphs];
        Later(() => all.ForEach(glyph => Prepare(glyph, grade, negatives: false)));
    }

    public void ReleaseUnused()
    {
        foreach (List<Raster> known in rasters.Values)
        {
            known.FindAll(raster => raster.LastUsed < now).ForEach(raster => Drop(raster, known));
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The raster for each quad of the last picture chosen.</summary>
    internal IReadOnlyList<Raster> Chosen => chosen;

    /// <summary>For each quad of the last picture chosen, the negative that makes its two-colour tint, if it has one.</summary>
    internal IReadOnlyList<Raster?> Negatives => negatives;

    /// <summary>
    /// Picks the rasters for a picture. It asks for all before it waits for any, so that the workers share out what is missing,
    /// and it waits only for pictures of which nothing at all is ready.
    /// </summary>
    public void Choose(DrawList list, float screenScale)
    {
        (ScreenScale, now) = (screenScale, now + 1);
        chosen.Clear();
        negatives.Clear();
        foreach (ref readonly Quad quad in list.Quads)
        {
            chosen.Add(For(quad));

            // Light * picture + Dark * (1 - picture) is the two-colour tint, with no shader of its own.
            negatives.Add(quad.Dark.R + quad.Dark.G + quad.Dark.B > 0 ? For(quad, negative: true) : null);

            // What the picture waits for goes before what is only prepared.
            chosen[^1].Pixels.Hurry();
            negatives[^1]?.Pixels.Hurry();
        }

        for (int i = chosen.Count - 1; i >= 0; i--)
        {
            WaitFor(chosen[i]);
            if (negatives[i] is { } negative)
            {
                WaitFor(negative);
            }
        }

        // What was prepared for the start is made while the first picture is painted and shown, behind the curtain.
        afterFirstPicture?.ForEach(order => order());
        afterFirstPicture = null;
    }

    /// <summary>Pixels to the picture's unit. Each grade has twice the pixels of the one below.</summary>
    internal static float ScaleOf(int grade) => MathF.Pow(2, grade / 2f);

    /// <summary>Once the first picture is painted, the start is over.</summary>
    internal void EndPicture()
    {
        Cache?.Close(rasters.Values.SelectMany(known => known).Where(raster => raster.LastUsed == now).ToHashSet());
        Cache = null;
    }

    /// <summary>The best raster that there is for a quad. It is not ready only if none of that picture is.</summary>
    private Raster For(in Quad quad, bool negative = false)
    {
        int grade = Math.Min(GradeOf(quad.Magnification * ScreenScale), FinestGrade(quad.Picture));
        Raster wanted = Request(quad.Picture, grade, negative);
        if (wanted.Pixels.IsReady)
        {
            return wanted;
        }

        wanted.Pixels.Hurry();
        Raster? standIn = NearestReady(rasters[quad.Picture], wanted);
        standIn?.LastUsed = now;
        return standIn ?? wanted;
    }

    /// <summary>Makes the raster on the spot if no worker has yet. One with a texture of its own has let go of its pixels.</summary>
    private static void WaitFor(Raster raster)
    {
        if (!raster.Pixels.IsReady)
        {
            _ = raster.Pixels.Result;
        }
    }

    private void Later(Action order)
    {
        if (afterFirstPicture is null)
        {
            order();
        }
        else
        {
            afterFirstPicture.Add(order);
        }
    }

    private void Prepare(Picture picture, int wanted, bool negatives)
    {
        int grade = Math.Min(wanted, FinestGrade(picture));
        Request(picture, grade, negative: false);
        if (negatives)
        {
            Request(picture, grade, negative: true);
        }
    }

    private static int CloserGrades(Sprite sprite)
    {
        float size = Math.Max(sprite.Bounds.Size.X, sprite.Bounds.Size.Y);
        return (size <= SmallSprite ? 2 : 0) + (size <= TinySprite ? 1 : 0);
    }

    private static int GradeOf(float scale) => (int)Math.Max(MathF.Ceiling((2 * MathF.Log2(scale)) - Stretch), CoarsestGrade);

    private static Raster? NearestReady(List<Raster> known, Raster wanted)
    {
        Raster? nearest = null;
        foreach (Raster raster in known)
        {
            if (raster.Pixels.IsReady && raster.IsNegative == wanted.IsNegative
                && (nearest is null || Math.Abs(raster.Grade - wanted.Grade) < Math.Abs(nearest.Grade - wanted.Grade)))
            {
                nearest = raster;
            }
        }

        return nearest;
    }

    private static void Drop(Raster raster, List<Raster> known)
    {
        raster.Discard();
        known.Remove(raster);
    }

    private int FinestGrade(Picture picture)
    {
        Vector2 share = picture.Bounds.Size / Canvas.Screen.Size;
        return GradeOf(ScreenScale) + Math.Max((int)MathF.Log2(MostScreensPerRaster / (share.X * share.Y)), 0);
    }

    /// <summary>
    /// A raster of that grade, or the nearest finer one, which shrinks well enough: what shrinks on screen is small or brief.
    /// It is ordered if there is none.
    /// </summary>
    private Raster Request(Picture picture, int grade, bool negative)
    {
        List<Raster> known = rasters.GetValueOrDefault(picture) ?? (rasters[picture] = []);
        Raster? found = null;
        for (int i = known.Count - 1; i >= 0; i--)
        {
            Raster raster = known[i];
            if (raster.IsNegative == negative && raster.Grade >= grade && (found is null || raster.Grade < found.Grade))
            {
                found = raster;
            }
            else if (raster.OwnTexture is not null && now - raster.LastUsed > PicturesUntilStale && known.Count > 2)
            {
                Drop(raster, known);
            }
        }

        if (found is null)
        {
            known.Add(found = new Raster(picture, grade, negative, Cache));
            Ordering?.Invoke($"{picture}:{grade}{(negative ? ":negative" : "")}");
        }

        found.LastUsed = now;
        return found;
    }
}
