using System.Diagnostics;
using Microsoft.Win32.SafeHandles;

namespace Vobli.Engine;

/// <summary>
/// Keeps other copies of the game out of a folder while one of them reads, merges and writes a file in it, by holding a lock file
/// of its own that is never followed through a link. The system lets go of the lock when its holder closes it or ends, however.
/// </summary>
public sealed class FolderLock : IDisposable
{
    private const int EveryoneReadsOwnerWrites = 0b110_100_100;

    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(1);

    private readonly IDisposable held;

    private FolderLock(IDisposable held) => this.held = held;

    /// <summary>Takes the lock at <paramref name="path"/>, waiting for another holder for as long as <paramref name="patience"/>.</summary>
    /// <exception cref="IOException">It could not be taken: it is not a regular file, cannot be made, or was held for too long.</exception>
    public static FolderLock Take(string path, TimeSpan patience)
    {
        var waited = Stopwatch.StartNew();
        if (!OperatingSystem.IsLinux())
        {
            return new FolderLock(OpenShared(path, waited, patience));
        }

        SafeFileHandle file = OpenOwn(path);
        try
        {
            while (!Libc.TryLock(file, path))
            {
                WaitOrGiveUp(path, waited, patience);
            }
        }
        catch
        {
            file.Dispose();
            throw;
        }

        return new FolderLock(file);
    }

    public void Dispose() => held.Dispose();

    /// <summary>Makes the lock file, or opens the one there if it is a regular file that no link leads to.</summary>
    private static SafeFileHandle OpenOwn(string path)
    {
        // Made anew, exclusively: the system then follows no link, and fails on anything already at the name.
        if (Libc.MakeFile(path, Libc.ReadWrite | Libc.CloseOnExec, EveryoneReadsOwnerWrites) is { } made)
        {
            return made;
        }

        // One that is there is opened only if it is the very file that stood at the name itself, no link and nothing put there since.
        var named = Libc.StatusOf(path, followLinks: false);
        if (named.Kind != Libc.RegularKind)
        {
            throw RegularFile.NotRegular(path);
        }

        SafeFileHandle file = Libc.OpenFile(path, Libc.ReadWrite | Libc.NonBlocking | Libc.NoTerminal | Libc.CloseOnExec);
        if (Libc.StatusOf(file, path) != named)
        {
            file.Dispose();
            throw new IOException($"{path} was replaced while it was opened.");
        }

        return file;
    }

    /// <summary>Where the system has no such calls, a file opened for no one else is the lock.</summary>
    private static FileStream OpenShared(string path, Stopwatch waited, TimeSpan patience)
    {
        while (true)
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                throw RegularFile.NotRegular(path);
            }

            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                WaitOrGiveUp(path, waited, patience);
            }
        }
    }

    private static void WaitOrGiveUp(string path, Stopwatch waited, TimeSpan patience)
    {
        if (waited.Elapsed > patience)
        {
            throw new IOException($"Another copy of the game has held {path} for more than {patience.TotalSeconds:0} seconds.");
        }

        Thread.Sleep(Retry);
    }
}
