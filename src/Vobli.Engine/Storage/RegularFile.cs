using Microsoft.Win32.SafeHandles;

namespace Vobli.Engine;

/// <summary>
/// Reads a file only when it is a regular one once its links are followed. A folder, a pipe or a device at the name is refused
/// before it is opened, so that it can neither hang the read nor flood it.
/// </summary>
public static class RegularFile
{
    /// <exception cref="FileNotFoundException">Nothing has the name.</exception>
    /// <exception cref="DirectoryNotFoundException">Its folder is not there.</exception>
    /// <exception cref="IOException">It is not a regular file, or it cannot be read.</exception>
    public static byte[] Read(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Directory.Exists(path) ? throw NotRegular(path) : File.ReadAllBytes(path);
        }

        Require(Libc.StatusOf(path, followLinks: true).IsRegular, path);

        // Not waiting, so that a pipe put at the name since it was looked at cannot hang the opening either.
        using SafeFileHandle handle = Libc.OpenFile(path, Libc.ReadOnly | Libc.NonBlocking | Libc.NoTerminal | Libc.CloseOnExec);
        Require(Libc.StatusOf(handle, path).IsRegular, path);
        using var file = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    public static IOException NotRegular(string path) => new($"{path} is not a regular file.");

    private static void Require(bool isRegular, string path)
    {
        if (!isRegular)
        {
            throw NotRegular(path);
        }
    }
}
