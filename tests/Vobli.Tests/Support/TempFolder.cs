namespace Vobli.Tests;

/// <summary>A folder of files that lasts as long as one test.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            Write(path, text);
        }
    }

    public string Path { get; } = Directory.CreateTempSubdirectory("vobli-").FullName;

    public void Write(string path, string text)
    {
        var file = new FileInfo(System.IO.Path.Combine(Path, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
