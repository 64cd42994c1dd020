using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vobli.Desktop;

/// <summary>
/// Keeps on disk the rasters of the first picture, so that the next start shows it without drawing any art.
/// Rasters are known by what they show, so a changed picture is simply drawn again.
/// Only files of the cache's own names, in a folder of its own, are read, written or deleted, and none through a link.
/// </summary>
public sealed class RasterCache(string folder)
{
    public const string FolderName = "rasters";

    /// <summary>The hexadecimal digits of a raster's name.</summary>
    private const int NameLength = 32;

    private readonly ConcurrentDictionary<Raster, (string Name, uint[] Pixels, bool Read)> made = [];
    private readonly ConcurrentDictionary<Typeface, string> faces = [];
    private volatile bool isOpen = true;

    /// <summary>Whether an earlier start kept any rasters.</summary>
    public bool HasKept =>
        IsOwnFolder && Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any(path => IsRasterName(Path.GetFileName(path)));

    /// <summary>
    /// Whether the folder may be used. One that is a link leads elsewhere, to files that are not the cache's to write or delete,
    /// so then nothing is kept, and every start draws its art as a first one does.
    /// </summary>
    private bool IsOwnFolder => !IsLink(folder);

    /// <summary>The pixels of a raster from an earlier start, or else those that <paramref name="make"/> draws.</summary>
    internal uint[] Find(Picture picture, Raster raster, Func<uint[]> make)
    {
        if (!isOpen || !IsOwnFolder)
        {
            return make();
        }

        string name = NameOf(picture, raster);
        uint[]? pixels = Read(Path.Combine(folder, name), raster);
        made[raster] = (name, pixels ?? make(), pixels is not null);
        return made[raster].Pixels;
    }

    /// <summary>The start is over: the rasters of the first picture are kept for the next, and the cache's other files deleted.</summary>
    internal void Close(IEnumerable<Raster> shown)
    {
        // What is kept is written at once, since a start may be cut short right after its first picture.
        isOpen = false;
        var kept = made.Where(entry => shown.Contains(entry.Key)).Select(entry => entry.Value).ToList();
        made.Clear();
        Keep(kept);
        Task.Run(() => DeleteAllBut(kept.Select(raster => raster.Name).ToHashSet()));
    }

    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, NameLength / 2);

    private static bool IsRasterName(string name) => name.Length == NameLength && name.All(char.IsAsciiHexDigitUpper);

    /// <summary>Whether the cache wrote a file of this name: a raster, or a draft of one that a crash left behind.</summary>
    private static bool IsOwnName(string name)
    {
        string raster = name.Split('.')[0];
        string ending = name[raster.Length..];

        // A draft is named after the process that writes it.
        return IsRasterName(raster) && (ending.Length == 0 || (ending.Length > 1 && ending[1..].All(char.IsAsciiDigit)));
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>The pixels kept at <paramref name="path"/>, if there are as many as the raster has.</summary>
    private static uint[]? Read(string path, Raster raster)
    {
        try
        {
            return File.Exists(path) && !IsLink(path)
                && File.ReadAllBytes(path) is var bytes && bytes.Length == 4 * raster.Width * raster.Height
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
        if (!IsOwnFolder)
        {
            return;
        }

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
        if (!IsOwnFolder)
        {
            return;
        }

        try
        {
            foreach (string path in Directory.GetFiles(folder))
            {
                string name = Path.GetFileName(path);
                if (IsOwnName(name) && !names.Contains(name) && !IsLink(path))
                {
                    File.Delete(path);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // They are tried again after the next start.
        }
    }
}
