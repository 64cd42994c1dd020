namespace Vobli.Engine;

/// <summary>Keeps each file in one folder, written as <see cref="DurableFile"/> writes.</summary>
public sealed class FolderStorage(string folder, ILog log) : IStorage
{
    /// <summary>A copy that is still saving holds its draft for a moment, so an older one was left by a copy that was killed.</summary>
    private static readonly TimeSpan StaleDraft = TimeSpan.FromMinutes(1);

    private readonly HashSet<string> swept = [];
    private bool warned;

    public byte[]? Read(string name)
    {
        try
        {
            return RegularFile.Read(Path.Combine(folder, name));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (swept.Add(name))
            {
                SweepDrafts(name);
            }

            DurableFile.Replace(Path.Combine(folder, name), bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOnce(error);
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
