using Microsoft.Win32.SafeHandles;

namespace Vobli.Engine;

/// <summary>
/// Opens a file only when it is a regular one. A folder, a pipe, a socket or a device at the name is refused before it is opened,
/// so that it can neither hang the game, which a pipe would until something writes to it, nor flood it, as a device would.
/// </summary>
public static class RegularFile
{
    /// <summary>Reads whole the regular file at <paramref name="path"/>, once its links are followed.</summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder is not there.</exception>
    /// <exception cref="IOException">It is not a regular file, or it cannot be read.</exception>
    public static byte[] Read(string path)
    {
        using FileStream file = Open(path, followLinks: true) ?? throw NotRegular(path);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <summary>
    /// The regular file at <paramref name="path"/>, opened to read; null when anything else has the name, a link too unless
    /// <paramref name="followLinks"/>.
    /// </summary>
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="IOException">It could not be opened.</exception>
    public static FileStream? Open(string path, bool followLinks)
    {
        if (!OperatingSystem.IsLinux())
        {
            // The game is played on Linux. Elsewhere the runtime tells only links and folders from files, and a pipe passes for a file.
            bool refused = Directory.Exists(path) || (!followLinks && new FileInfo(path).LinkTarget is not null);
            return refused ? null : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        }

        var named = Libc.StatusOf(path, followLinks);
        if (named.Kind != Libc.RegularKind)
        {
            return null;
        }

        // What stands at the name may be swapped between the look and the opening: opened without waiting, a pipe cannot hold the game,
        // and what was opened is kept only if it is the very file that was looked at.
        SafeFileHandle handle = Libc.OpenFile(path, Libc.ReadOnly | Libc.NonBlocking | Libc.NoTerminal | Libc.CloseOnExec);
        if (Libc.StatusOf(handle, path) != named)
        {
            handle.Dispose();
            return null;
        }

        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>Whether a regular file, and not a link to one, has the name.</summary>
    public static bool Exists(string path) => KindAt(path) == Libc.RegularKind;

    /// <summary>Whether something that is neither a regular file nor a link has the name: a pipe, a socket, a device or a folder.</summary>
    public static bool IsOther(string path) => KindAt(path) is not (null or Libc.RegularKind or Libc.LinkKind);

    public static IOException NotRegular(string path) => new($"{path} is not a regular file.");

    /// <summary>The kind of what has the name, its links not followed, or null for nothing.</summary>
    private static int? KindAt(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var entry = new FileInfo(path);
            return entry.LinkTarget is not null ? Libc.LinkKind : Directory.Exists(path) ? 0 : entry.Exists ? Libc.RegularKind : null;
        }

        try
        {
            return Libc.StatusOf(path, followLinks: false).Kind;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
