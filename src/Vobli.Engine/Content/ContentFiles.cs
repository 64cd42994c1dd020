using System.Text;
using System.Text.Unicode;

namespace Vobli.Engine;

/// <summary>The files under one or more content folders; an earlier folder's file hides a later one's of the same path.</summary>
public sealed class ContentFiles(params string[] folders)
{
    private readonly Dictionary<string, Data> parsed = [];

    /// <summary>What some editors put at the start of a UTF-8 file to say that it is one.</summary>
    private static ReadOnlySpan<byte> Utf8Mark => [0xEF, 0xBB, 0xBF];

    /// <summary>A file is about to be read from the disk.</summary>
    public event Action<string>? Reading;

    /// <summary>The <c>content</c> folder beside the program or, in a source tree, the nearest one above it.</summary>
    public static string ShippedFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
            {
                return content;
            }
        }

        throw new SourceLine("content").Error($"no such folder in or above {AppContext.BaseDirectory}");
    }

    public bool Exists(string path) => Locate(path) is not null;

    /// <summary>A text file, which must be UTF-8: a letter in another encoding would be shown as a wrong one, or as none.</summary>
    public string ReadText(string path)
    {
        ReadOnlySpan<byte> text = ReadBytes(path);
        text = text.StartsWith(Utf8Mark) ? text[Utf8Mark.Length..] : text;
        if (Utf8.IsValid(text))
        {
            return Encoding.UTF8.GetString(text);
        }

        // A line feed is never part of a longer character, so the lines before the first fault can be counted.
        Utf8.ToUtf16(text, new char[text.Length], out int valid, out _, replaceInvalidSequences: false);
        throw new SourceLine(path, text[..valid].Count((byte)'\n') + 1).Error("this line is not UTF-8");
    }

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Require(path));

    /// <summary>A YAML file, parsed the first time that it is asked for.</summary>
    public Data ReadData(string path)
    {
        if (!parsed.TryGetValue(path, out Data? data))
        {
            parsed[path] = data = Yaml.Parse(ReadText(path), path);
        }

        return data;
    }

    /// <summary>The files of one kind in and below a folder, sorted, as names without that folder and the extension.</summary>
    public IEnumerable<string> List(string folder, string extension) => folders
        .Select(root => Path.Combine(root, folder))
        .Where(Directory.Exists)
        .SelectMany(root => Directory.EnumerateFiles(root, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')[..^extension.Length]))
        .Distinct()
        .Order(StringComparer.Ordinal);

    private string? Locate(string path) => folders.Select(root => Path.Combine(root, path)).FirstOrDefault(File.Exists);

    private string Require(string path)
    {
        Reading?.Invoke(path);
        return Locate(path) ?? throw new SourceLine(path).Error("no such file");
    }
}
