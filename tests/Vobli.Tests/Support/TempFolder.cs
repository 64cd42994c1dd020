using System.Text;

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

    public void Write(string path, string text) => File.WriteAllText(Made(path), text);

    /// <summary>Writes a text in UTF-8 but for the first <paramref name="latin1"/> in it, which is one byte a letter, as older editors write.</summary>
    public void Write(string path, string text, string latin1)
    {
        int at = text.IndexOf(latin1, StringComparison.Ordinal);
        File.WriteAllBytes(
            Made(path),
            [.. Encoding.UTF8.GetBytes(text[..at]), .. Encoding.Latin1.GetBytes(latin1), .. Encoding.UTF8.GetBytes(text[(at + latin1.Length)..])]);
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);

    /// <summary>The full name of a file in the folder, with the folders above it made.</summary>
    private string Made(string path)
    {
        var file = new FileInfo(System.IO.Path.Combine(Path, path));
        file.Directory!.Create();
        return file.FullName;
    }
}
