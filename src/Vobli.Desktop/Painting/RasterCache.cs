using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vobli.Desktop;

/// <summary>
/// Keeps on disk the rasters of the first picture, so that the next start shows it without drawing any art.
/// Rasters are known by what they show, so a changed picture is simply drawn again.
/// </summary>
public sealed class RasterCache(string folder)
{
    public const string FolderName = "rasters";

    private readonly ConcurrentDictionary<Raster, (string Name, uint[] Pixels, bool Read)> made = [];
    private readonly ConcurrentDictionary<Typeface, string> faces = [];
    private volatile bool isOpen = true;

    /// <summary>Whether an earlier start kept any rasters.</summary>
    public bool HasKept => Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any();

    /// <summary>The pixels of a raster from an earlier start, or else those that <paramref name="make"/> draws.</summary>
    internal uint[] Find(Picture picture, Raster raster, Func<uint[]> make)
    {
        if (!isOpen)
        {
            return make();
        }

        string name = NameOf(picture, raster);
        uint[]? pixels = Read(Path.Combine(folder, name), raster);
        made[raster] = (name, pixels ?? make(), pixels is not null);
        return made[raster].Pixels;
    }

    /// <summary>The start is over: the rasters of the first picture are kept for the next, and all else is deleted.</summary>
    internal void Close(IEnumerable<Raster> shown)
    {
        // What is kept is written at once, since a start may be cut short right after its first picture.
        isOpen = false;
        var kept = made.Where(entry => shown.Contains(entry.Key)).Select(entry => entry.Value).ToList();
        made.Clear();
        Keep(kept);
        Task.Run(() => DeleteAllBut(kept.Select(raster => raster.Name).ToHashSet()));
    }

    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, 16);

    private static uint[]? Read(string path, Raster raster)
    {
        try
        {
            return File.Exists(path) && File.ReadAllBytes(path) is var bytes && bytes.Length == 4 * raster.Width * raster.Height
                ? MemoryMarshal.Cast<byte, uint>(bytes).ToArray()
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another start is writing it, or it may not be read: then it is drawn again.
            return null;
        }
    }

    private string NameOf(Picture picture, Raster raster)
    {
        string what = picture switch
        {
            Glyph glyph => $"{faces.GetOrAdd(glyph.Face, face => Hash(face.Bytes))} {glyph.Index} {glyph.Outline}",
            Sprite sprite => sprite.Svg,
            _ => picture.ToString()!,
        };

        return Hash(Encoding.UTF8.GetBytes($"{raster.Width} {raster.Height} {raster.IsNegative} {what}"));
    }

    private void Keep(List<(string Name, uint[] Pixels, bool Read)> rasters)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (name, pixels, _) in rasters.Where(raster => !raster.Read))
            {
                string path = Path.Combine(folder, name);
                string written = $"{path}.{Environment.ProcessId}";
                File.WriteAllBytes(written, MemoryMarshal.AsBytes(pixels.AsSpan()));
                File.Move(written, path, overwrite: true);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then the next start draws them again.
        }
    }

    private void DeleteAllBut(HashSet<string> names)
    {
        try
        {
            foreach (string path in Directory.GetFiles(folder).Where(path => !names.Contains(Path.GetFileName(path))))
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // They are tried again after the next start.
        }
    }
}
