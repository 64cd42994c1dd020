namespace Vobli.Engine;

/// <summary>Keeps each file in one folder, written as <see cref="DurableFile"/> writes and updated by one copy at a time.</summary>
public sealed class FolderStorage(string folder, ILog log) : IStorage
{
    /// <summary>The lock file that copies of the game take in turn to update a file.</summary>
    public const string LockName = "saving.lock";

    /// <summary>A copy that is still saving holds its draft for a moment, so an older one was left by a copy that was killed.</summary>
    private static readonly TimeSpan StaleDraft = TimeSpan.FromMinutes(1);

    /// <summary>A save holds the lock for a moment; one held longer belongs to a copy that hangs, and is given up on.</summary>
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(5);

    private readonly HashSet<string> swept = [];
    private bool warned;

    /// <summary>Why nothing can be kept in <paramref name="folder"/>, made if need be; null when a file can be made in it.</summary>
    public static string? Refusal(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);

            // Gone as soon as it is closed, and named as a draft is, the longest name that the storage uses.
            string trial = Path.Combine(folder, $"{LockName}.{Guid.NewGuid():N}.draft");
            using (new FileStream(trial, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    public byte[]? Read(string name)
    {
        try
        {
            return RegularFile.Read(Path.Combine(folder, name));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException or PathTooLongException)
        {
            // No file can have a name too long for the system; a save says that nothing can be kept.
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes) => TryReplace(name, bytes);

    public bool Update(string name, Func<byte[]?, byte[]?> change)
    {
        FolderLock held;
        try
        {
            Directory.CreateDirectory(folder);
            held = FolderLock.Take(Path.Combine(folder, LockName), LockPatience);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOnce(error);
            return false;
        }

        using (held)
        {
            byte[]? bytes = change(Read(name));
            return bytes is not null && TryReplace(name, bytes);
        }
    }

    public bool TryCreate(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return DurableFile.TryCreate(Path.Combine(folder, name), bytes);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    private bool TryReplace(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (swept.Add(name))
            {
                SweepDrafts(name);
            }

            DurableFile.Replace(Path.Combine(folder, name), bytes);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOnce(error);
            return false;
        }
    }

    private void SweepDrafts(string name)
    {
        DateTime stale = DateTime.UtcNow - StaleDraft;
        try
        {
            foreach (string draft in Directory.EnumerateFiles(folder, $"{name}.*"))
            {
                if (DurableFile.IsDraft(draft) && File.GetLastWriteTimeUtc(draft) < stale)
                {
                    File.Delete(draft);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // What is left is cleared by a later start; the save itself does not depend on it.
        }
    }

    private void WarnOnce(Exception error)
    {
        if (!warned)
        {
            warned = true;
            log.Write(LogLevel.Warning, $"Progress and settings cannot be kept in {folder}: {error.Message}");
        }
    }
}
