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

    /// <summary>Sprites up to this size are prepared one grade finer, because the camera moves in on the field.</summary>
    private const float SmallSprite = 160;

    /// <summary>However far it is enlarged, a raster needs no more pixels than this many screens have.</summary>
    private const float MostScreensPerRaster = 2.2f;

    private const int PicturesUntilStale = 5 * Time.FramesPerSecond;

    private readonly Dictionary<Picture, List<Raster>> rasters = [];
    private int now;

    /// <summary>How often a picture was drawn before any raster of it was ready, so that the game had to wait.</summary>
    public int Waits { get; private set; }

    /// <summary>Where the rasters of the start are kept for the next; closed once the first picture is painted.</summary>
    public RasterCache? Cache { get; set; }

    /// <summary>Pixels to the world unit.</summary>
    internal float ScreenScale { get; set; } = 1;

    public void Prepare(IEnumerable<Sprite> sprites)
    {
        foreach (Sprite sprite in sprites)
        {
            bool small = Math.Max(sprite.Bounds.Size.X, sprite.Bounds.Size.Y) <= SmallSprite;
            Request(sprite, GradeOf(ScreenScale) + (small ? 1 : 0), negative: false);
        }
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

    /// <summary>Pixels to the picture's unit. Each grade has twice the pixels of the one below.</summary>
    internal static float ScaleOf(int grade) => MathF.Pow(2, grade / 2f);

    internal void BeginPicture(float screenScale) => (ScreenScale, now) = (screenScale, now + 1);

    /// <summary>Once the first picture is painted, the start is over.</summary>
    internal void EndPicture() =>
        Cache?.Close(rasters.Values.SelectMany(known => known).Where(raster => raster.LastUsed == now).ToHashSet());

    /// <summary>The best raster that there is for a quad. It is not ready only if none of that picture is.</summary>
    internal Raster For(in Quad quad, bool negative = false)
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

    internal void WaitFor(Raster raster)
    {
        if (!raster.Pixels.IsReady)
        {
            Waits++;
            _ = raster.Pixels.Result;
        }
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

    /// <summary>A raster of that grade, or of the next finer, which shrinks well enough; it is ordered if there is none.</summary>
    private Raster Request(Picture picture, int grade, bool negative)
    {
        List<Raster> known = rasters.GetValueOrDefault(picture) ?? (rasters[picture] = []);
        Raster? found = null;
        for (int i = known.Count - 1; i >= 0; i--)
        {
            Raster raster = known[i];
            if (raster.IsNegative == negative && raster.Grade - grade is 0 or 1)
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
        }

        found.LastUsed = now;
        return found;
    }
}
