using System.Diagnostics;
using System.Globalization;

namespace Vobli.Tests;

/// <summary>Another process, whose output is kept, and which does not outlive the test.</summary>
public sealed class Launched : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly List<string> lines = [];
    private readonly Process process;

    public Launched(string program, IEnumerable<string> arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        Array.ForEach(environment, variable => start.Environment[variable.Name] = variable.Value);
        process = Process.Start(start)!;
        process.OutputDataReceived += Keep;
        process.ErrorDataReceived += Keep;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string[] Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public string Output => string.Join('\n', Lines);

    /// <summary>How many bytes it has read so far, from files and pipes alike, as Linux counts them.</summary>
    public long BytesRead
    {
        get
        {
            const string Counter = "rchar:";
            string line = File.ReadLines($"/proc/{process.Id}/io").Single(entry => entry.StartsWith(Counter, StringComparison.Ordinal));
            return long.Parse(line[Counter.Length..], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Writes lines to its input.</summary>
    public void Tell(params string[] told)
    {
        Array.ForEach(told, process.StandardInput.WriteLine);
        process.StandardInput.Flush();
    }

    /// <summary>Waits for the end, which must come with this code.</summary>
    public Launched Exits(int code)
    {
        Assert.True(process.WaitForExit(Patience), $"It did not end:\n{Output}");
        process.WaitForExit();
        Assert.True(process.ExitCode == code, $"It ended with {process.ExitCode}:\n{Output}");
        return this;
    }

    /// <summary>Waits, while the process runs, until something is so.</summary>
    public void Await(Func<bool> condition, Action? meanwhile = null)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(200))
        {
            Assert.True(waited.Elapsed < Patience && !process.HasExited, $"Waited in vain:\n{Output}");
            meanwhile?.Invoke();
        }
    }

    /// <summary>Asks it to end, as a desktop that shuts down does.</summary>
    public Launched Terminate()
    {
        Signal("TERM");
        process.WaitForExit(Patience);
        return this;
    }

    /// <summary>Sends a signal such as "STOP" or "CONT".</summary>
    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]).WaitForExit();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Keep(object sender, DataReceivedEventArgs line)
    {
        lock (lines)
        {
            lines.AddRange(line.Data is null ? [] : [line.Data]);
        }
    }
}
