using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vobli.Desktop;

/// <summary>Tells a regular file from a link, a pipe, a socket, a device or a folder at its name, and opens only the file.</summary>
internal static class RegularFile
{
    // The numbers of Linux's calls, alike on every processor that the runtime knows.
    private const int FileType = 0xf000;
    private const int Regular = 0x8000;
    private const int Link = 0xa000;
    private const int Folder = 0x4000;
    private const int WorkingFolder = -100;
    private const int NoFollowing = 0x100;
    private const int HandleItself = 0x1000;
    private const uint TypeAndNumber = 0x1 | 0x100;
    private const int ReadOnly = 0;
    private const int NoWaiting = 0x800;
    private const int NotInherited = 0x80000;

    /// <summary>Whether a regular file, and not a link to one, stands at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => TypeAt(path) == Regular;

    /// <summary>Whether a pipe, a socket, a device or a folder stands at <paramref name="path"/>: anything but a file or a link.</summary>
    public static bool IsOther(string path) => TypeAt(path) is not (0 or Regular or Link);

    /// <summary>
    /// The regular file at <paramref name="path"/>, opened to read; none if anything else, or nothing, stands there.
    /// Nothing else is ever opened: a pipe holds whoever opens it to read until something opens it to write, and a device may do anything.
    /// </summary>
    /// <exception cref="IOException">It could not be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static FileStream? OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            return Exists(path) ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0) : null;
        }

        if (!Stat(WorkingFolder, path, NoFollowing, out Status named) || (named.Mode & FileType) != Regular)
        {
            return null;
        }

        // What stands at the name may be swapped between the look and the opening: opened without waiting, a pipe cannot hold the game,
        // and what was opened is kept only if it is the very file that was looked at.
        int handle = Open(path, ReadOnly | NoWaiting | NotInherited);
        if (handle < 0)
        {
            throw new IOException($"{path} could not be opened.");
        }

        var file = new SafeFileHandle(handle, ownsHandle: true);
        if (!Stat(handle, "", HandleItself, out Status opened) || !opened.IsSameFileAs(named))
        {
            file.Dispose();
            return null;
        }

        return new FileStream(file, FileAccess.Read, bufferSize: 0);
    }

    /// <summary>The kind of thing at <paramref name="path"/>, as the system numbers it, or 0 for nothing.</summary>
    private static int TypeAt(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            return Stat(WorkingFolder, path, NoFollowing, out Status status) ? status.Mode & FileType : 0;
        }

        // The game is played on Linux. Elsewhere the runtime tells only links and folders from files, and a pipe passes for a file.
        var entry = new FileInfo(path);
        return entry.LinkTarget is not null ? Link : Directory.Exists(path) ? Folder : entry.Exists ? Regular : 0;
    }

    private static bool Stat(int folder, string path, int flags, out Status status) =>
        StatX(folder, path, flags, TypeAndNumber, out status) == 0;

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int StatX(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>What Linux tells of a file, laid out alike on every processor; only its type and number are asked for.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct Status
    {
        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(32)]
        public ulong Number;

        [FieldOffset(136)]
        public uint DiskMajor;

        [FieldOffset(140)]
        public uint DiskMinor;

        /// <summary>Whether both tell of one file: of the same number, on the same disk.</summary>
        public readonly bool IsSameFileAs(Status other) =>
            (Number, DiskMajor, DiskMinor) == (other.Number, other.DiskMajor, other.DiskMinor);
    }
}
