namespace Vobli.Engine;

/// <summary>
/// Writes a file the way a database does: into a draft of its own, flushed to the disk, renamed over the file,
/// and the folder synced, so that a crash leaves either the old file or the new one, whole.
/// </summary>
public static class DurableFile
{
    private const string DraftEnding = ".draft";
    private const int NamesTried = 8;

    /// <summary>Replaces the file at <paramref name="path"/> whole or not at all. A link at its name is replaced, never written through.</summary>
    /// <exception cref="IOException">The file could not be replaced; it is then as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string draft = WriteDraft(path, bytes);
        try
        {
            // A rename replaces whatever stands at the name, a link included, and never follows it.
            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }

        SyncFolder(folder);
    }

    /// <summary>Makes a new file at <paramref name="path"/> and writes it through; a file or link already there is left alone.</summary>
    /// <returns>False when something already stands at the name.</returns>
    public static bool TryCreate(string path, ReadOnlySpan<byte> bytes)
    {
        FileStream file;
        try
        {
            // Made exclusively: the system refuses a name that anything, a link too, already has.
            file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path) || IsLink(path))
        {
            return false;
        }

        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            File.Delete(path);
            throw;
        }

        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return true;
    }

    /// <summary>Whether <paramref name="name"/> is one of the drafts that <see cref="Replace"/> writes, left behind by a crash.</summary>
    public static bool IsDraft(string name) => name.EndsWith(DraftEnding, StringComparison.Ordinal);

    private static string WriteDraft(string path, ReadOnlySpan<byte> bytes)
    {
        for (int tried = 0; tried < NamesTried; tried++)
        {
            string draft = $"{path}.{Convert.ToHexString(Guid.NewGuid().ToByteArray(), 0, 6).ToLowerInvariant()}{DraftEnding}";
            FileStream file;
            try
            {
                file = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(draft) || IsLink(draft))
            {
                continue;
            }

            try
            {
                using (file)
                {
                    file.Write(bytes);
                    file.Flush(flushToDisk: true);
                }

                return draft;
            }
            catch
            {
                File.Delete(draft);
                throw;
            }
        }

        throw new IOException($"No free name for a draft of {path}.");
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>Makes a rename in <paramref name="folder"/> last through a power cut. Windows has no such step.</summary>
    private static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = Libc.Open(folder, Libc.ReadOnly, 0);
        if (handle < 0)
        {
            return;
        }

        _ = Libc.Sync(handle);
        _ = Libc.Close(handle);
    }
}
