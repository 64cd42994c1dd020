using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vobli.Desktop;

/// <summary>
/// Keeps on disk the rasters of the first picture, so that the next start shows it without drawing any art.
/// Rasters are known by what they show, so a changed picture is simply drawn again, and so is one whose file does not bear its checksum.
/// Only regular files of the cache's own names, in a folder of its own, are read, written or deleted, and none through a link;
/// a pipe, a socket, a device or a folder at such a name is not the cache's, and is never opened, replaced or deleted.
/// </summary>
public sealed class RasterCache(string folder)
{
    public const string FolderName = "rasters";

    /// <summary>The hexadecimal digits of a raster's name.</summary>
    private const int NameLength = 32;

    /// <summary>A file holds the raster's width, height and checksum, and then its pixels.</summary>
    private const int HeadLength = 3 * sizeof(uint);

    private readonly ConcurrentDictionary<Raster, (string Name, uint[] Pixels, bool Read)> made = [];
    private readonly ConcurrentDictionary<Typeface, string> faces = [];
    private volatile bool isOpen = true;

    /// <summary>Whether an earlier start kept any rasters.</summary>
    public bool HasKept
    {
        get
        {
            try
            {
                return IsOwnFolder
                    && Directory.Exists(folder)
                    && Directory.EnumerateFiles(folder).Any(path => IsRasterName(Path.GetFileName(path)) && RegularFile.Exists(path));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A folder that may not be listed keeps nothing that could be read either.
                return false;
            }
        }
    }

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
        uint[]? pixels = Read(Path.Combine(folder, name), name, raster);
        made[raster] = (name, pixels ?? make(), pixels is not null);
        return made[raster].Pixels;
    }

    /// <summary>The start is over: the rasters of the first picture are kept for the next, and the cache's other files deleted.</summary>
    internal void Close(IEnumerable<Raster> shown)
    {
        // What is kept is written at once, since a start may be cut short right after its first picture.
        isOpen = false;
        var kept = made.Where(entry => shown.Contains(entry.Key)).ToList();
        made.Clear();
        Keep(kept);
        Task.Run(() => DeleteAllBut(kept.Select(entry => entry.Value.Name).ToHashSet()));
    }

    private static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes), 0, NameLength / 2);

    private static bool IsRasterName(string name) => name.Length == NameLength && name.All(char.IsAsciiHexDigitUpper);

    /// <summary>Whether the cache wrote a file of this name: a raster, or a draft of one that a crash left behind.</summary>
    private static bool IsOwnName(string name)
    {
        string raster = name.Split('.')[0];
        string ending = name[raster.Length..];

        // Before its files bore checksums, the cache gave a draft the number of the process that wrote it.
        bool isDraft = DurableFile.IsDraft(ending) || (ending.Length > 1 && ending[1..].All(char.IsAsciiDigit));
        return IsRasterName(raster) && (ending.Length == 0 || isDraft);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// A sum of all that makes a raster what it is: its name, so that the file of another raster of the same size does not pass for it,
    /// its size, and its pixels. It starts from all ones, so that a file of zeros does not bear its own.
    /// </summary>
    private static uint Checksum(string name, int width, int height, ReadOnlySpan<uint> pixels)
    {
        uint sum = uint.MaxValue;
        foreach (char letter in name)
        {
            sum = BitOperations.Crc32C(sum, (byte)letter);
        }

        sum = BitOperations.Crc32C(BitOperations.Crc32C(sum, (uint)width), (uint)height);
        foreach (ulong pair in MemoryMarshal.Cast<uint, ulong>(pixels))
        {
            sum = BitOperations.Crc32C(sum, pair);
        }

        return ~(pixels.Length % 2 == 0 ? sum : BitOperations.Crc32C(sum, pixels[^1]));
    }

    private static byte[] FileOf(string name, Raster raster, uint[] pixels)
    {
        byte[] file = new byte[HeadLength + (sizeof(uint) * pixels.Length)];
        BinaryPrimitives.WriteInt32LittleEndian(file, raster.Width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(sizeof(uint)), raster.Height);
        BinaryPrimitives.WriteUInt32LittleEndian(file.AsSpan(2 * sizeof(uint)), Checksum(name, raster.Width, raster.Height, pixels));
        MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(file.AsSpan(HeadLength));
        return file;
    }

    /// <summary>The pixels kept at <paramref name="path"/>, if they are whole and are those of the raster.</summary>
    private static uint[]? Read(string path, string name, Raster raster)
    {
        byte[] file;
        try
        {
            using FileStream? kept = RegularFile.Open(path, followLinks: false);

            // Its length is known before anything is read, so that a file grown far beyond its raster's is not read whole.
            if (kept is null || kept.Length != HeadLength + (sizeof(uint) * raster.Width * raster.Height))
            {
                return null;
            }

            file = new byte[kept.Length];
            kept.ReadExactly(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another start is writing it, or it may not be read: then it is drawn again.
            return null;
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(file) != raster.Width
            || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(sizeof(uint))) != raster.Height)
        {
            return null;
        }

        uint[] pixels = MemoryMarshal.Cast<byte, uint>(file.AsSpan(HeadLength)).ToArray();
        uint checksum = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(2 * sizeof(uint)));
        return checksum == Checksum(name, raster.Width, raster.Height, pixels) ? pixels : null;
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

    /// <summary>Writes the rasters that were drawn rather than read, each whole or not at all.</summary>
    private void Keep(List<KeyValuePair<Raster, (string Name, uint[] Pixels, bool Read)>> rasters)
    {
        // A start that read all its rasters has nothing to write, and skips even setting up the writers, which alone takes milliseconds.
        var drawn = rasters.Where(entry => !entry.Value.Read).ToList();
        if (drawn.Count == 0 || !IsOwnFolder)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then the next start draws them again.
            return;
        }

        // Each file waits for the disk, and the disk takes several at once.
        Parallel.ForEach(drawn, entry =>
        {
            var (raster, (name, pixels, _)) = entry;
            string path = Path.Combine(folder, name);
            try
            {
                // A rename takes the place of a link, which leads elsewhere, but would remove whatever else stands at the name.
                if (!RegularFile.IsOther(path))
                {
                    DurableFile.Replace(path, FileOf(name, raster, pixels));
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Then the next start draws it again.
            }
        });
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
                if (IsOwnName(name) && !names.Contains(name) && RegularFile.Exists(path))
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
