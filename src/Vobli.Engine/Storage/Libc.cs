using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Vobli.Engine;

/// <summary>The few calls of Linux's C library that .NET offers no way to make: what kind of file a name holds, and locks.</summary>
internal static class Libc
{
    public const int ReadOnly = 0;
    public const int ReadWrite = 2;
    public const int NoTerminal = 0x100;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    /// <summary>The kinds of file that the game tells apart, as the system numbers them.</summary>
    public const int RegularKind = 0x8000;
    public const int LinkKind = 0xA000;

    private const int Create = 0x40;
    private const int Exclusive = 0x80;

    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int HeldElsewhere = 11;
    private const int AlreadyThere = 17;
    private const int NotAFolder = 20;
    private const int NameTooLong = 36;

    private const int WorkingFolder = -100;
    private const int NoLinks = 0x100;
    private const int ByHandle = 0x1000;
    private const uint KindAndNode = 0x1 | 0x100;
    private const int StatusSize = 256;
    private const int ModeAt = 28;
    private const int NodeAt = 32;
    private const int DeviceAt = 136;
    private const int KindMask = 0xF000;

    private const int ExclusiveLock = 2;
    private const int NoWaiting = 4;

    /// <summary>Opens a file as <c>open</c> does, or throws what .NET would.</summary>
    public static SafeFileHandle OpenFile(string path, int flags, int mode = 0)
    {
        int handle = Open(path, flags, mode);
        return handle >= 0 ? new SafeFileHandle(handle, ownsHandle: true) : throw Failure(path);
    }

    /// <summary>Makes a new file, following no link; null when anything, a link too, already has the name.</summary>
    public static SafeFileHandle? MakeFile(string path, int flags, int mode)
    {
        int handle = Open(path, flags | Create | Exclusive, mode);
        if (handle >= 0)
        {
            return new SafeFileHandle(handle, ownsHandle: true);
        }

        return Marshal.GetLastPInvokeError() == AlreadyThere ? null : throw Failure(path);
    }

    /// <summary>What kind of file the name is, and which, once its links are followed if <paramref name="followLinks"/>.</summary>
    public static (int Kind, ulong Device, ulong Node) StatusOf(string path, bool followLinks)
    {
        byte[] status = new byte[StatusSize];
        return FileStatus(WorkingFolder, path, followLinks ? 0 : NoLinks, KindAndNode, status) == 0 ? Read(status) : throw Failure(path);
    }

    /// <summary>The same of a file already open, whose name was <paramref name="path"/>.</summary>
    public static (int Kind, ulong Device, ulong Node) StatusOf(SafeFileHandle handle, string path)
    {
        byte[] status = new byte[StatusSize];
        return FileStatus((int)handle.DangerousGetHandle(), "", ByHandle, KindAndNode, status) == 0 ? Read(status) : throw Failure(path);
    }

    /// <summary>Takes the lock of an open file unless another holder has it; the system lets go of it when the file is closed.</summary>
    public static bool TryLock(SafeFileHandle handle, string path)
    {
        while (Lock((int)handle.DangerousGetHandle(), ExclusiveLock | NoWaiting) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == HeldElsewhere)
            {
                return false;
            }

            if (error != Interrupted)
            {
                throw Failure(path, error);
            }
        }

        return true;
    }

    /// <summary>What .NET would throw for the last error of a call on <paramref name="path"/>.</summary>
    public static IOException Failure(string path) => Failure(path, Marshal.GetLastPInvokeError());

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "fsync")]
    public static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    public static extern int Close(int handle);

    private static IOException Failure(string path, int error)
    {
        string message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'";
        return error switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            NotAFolder => new DirectoryNotFoundException(message),
            NameTooLong => new PathTooLongException(message),
            _ => new IOException(message),
        };
    }

    private static (int Kind, ulong Device, ulong Node) Read(ReadOnlySpan<byte> status) => (
        MemoryMarshal.Read<ushort>(status[ModeAt..]) & KindMask,
        MemoryMarshal.Read<ulong>(status[DeviceAt..]),
        MemoryMarshal.Read<ulong>(status[NodeAt..]));

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int FileStatus(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint wanted, [Out] byte[] status);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int handle, int operation);
}
