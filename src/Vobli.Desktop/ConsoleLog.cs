namespace Vobli.Desktop;

/// <summary>Writes the log to the console, and its warnings and errors also to a file in the data folder.</summary>
public sealed class ConsoleLog(string folder) : ILog
{
    public const string FileName = "errors.log";

    private const int LargestFile = 1 << 20;

    private string? lastError;

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
        {
            Console.WriteLine(line);
        }
        else if (level == LogLevel.Warning)
        {
            Console.Error.WriteLine($"warning: {line}");
            Append($"warning: {line}");
        }
        else if (line != lastError)
        {
            // A fault in a per-frame callback would otherwise be written sixty times a second.
            lastError = line;
            Console.Error.WriteLine($"error: {line}");
            Append(line);
        }
    }

    private void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileInfo(Path.Combine(folder, FileName));
            if (file.LinkTarget is not null)
            {
                // Whatever a link planted at the log's name points at is not the log's to write.
                return;
            }

            using StreamWriter writer = file is { Exists: true, Length: < LargestFile } ? file.AppendText() : file.CreateText();
            writer.WriteLine($"{DateTime.UtcNow:u} {line}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The line is on the console, and the storage warns about a folder that cannot be written.
        }
    }
}
