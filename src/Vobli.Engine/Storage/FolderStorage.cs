using System.Text;

namespace Vobli.Engine;

/// <summary>Keeps each text as a file in one folder.</summary>
public sealed class FolderStorage(string folder, ILog log) : IStorage
{
    private bool warned;

    public string? Read(string name)
    {
        string path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOnce(error);
            return null;
        }
    }

    public void Write(string name, string text)
    {
        string path = Path.Combine(folder, name);
        string draft = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (FileStream file = File.Create(draft))
            {
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            WarnOnce(error);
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
