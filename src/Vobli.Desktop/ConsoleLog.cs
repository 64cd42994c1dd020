using System.Text;

namespace Vobli.Desktop;

/// <summary>Writes the log to the console, and its warnings and errors also to a file in the data folder.</summary>
public sealed class ConsoleLog(string folder) : ILog
{
    public const string FileName = "errors.log";

    private const int LargestFile = 1 << 20;

    /// <summary>How much of its newest lines a log grown too long keeps: little, so that it grows a while before it is cut again.</summary>
    private const int TrimmedFile = LargestFile / 4;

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

    /// <summary>The newest whole lines of a log that has grown too long, or none while it has not.</summary>
    private static byte[]? NewestLines(string path)
    {
        if (!RegularFile.Exists(path))
        {
            return null;
        }

        using FileStream? log = RegularFile.Open(path, followLinks: false);
        if (log is null || log.Length < LargestFile)
        {
            return null;
        }

        // One byte more than is kept, so that a line that begins just where the kept part does is known to be whole.
        byte[] tail = new byte[TrimmedFile + 1];
        log.Seek(-tail.Length, SeekOrigin.End);
        log.ReadExactly(tail);
        int end = Array.IndexOf(tail, (byte)'\n');
        return end < 0 ? [] : tail[(end + 1)..];
    }

    private void Append(string line)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            if (new FileInfo(path).LinkTarget is not null || RegularFile.IsOther(path))
            {
                // What a link planted at the log's name points at is not the log's to write, nor a folder, nor a pipe, which would hang.
                return;
            }

            string entry = $"{DateTime.UtcNow:u} {line}{Environment.NewLine}";
            if (NewestLines(path) is { } newest)
            {
                DurableFile.Replace(path, [.. newest, .. Encoding.UTF8.GetBytes(entry)]);
            }
            else
            {
                File.AppendAllText(path, entry);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The line is on the console, and the storage warns about a folder that cannot be written.
        }
    }
}
