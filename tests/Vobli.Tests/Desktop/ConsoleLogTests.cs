/*
 * Checks how ConsoleLog treats what already stands at its file name: a link, a file grown too
 * long, or a pipe. The first two tests write through a ConsoleLog in a temporary folder; the third
 * starts the game itself without a display, which makes it log an error and end.
 */
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class ConsoleLogTests
{
    private const int Cap = 1 << 20;

    [Fact]
    public void The_error_log_is_never_written_through_a_link_at_its_name()
    {
        using var folder = new TempFolder(("precious", "keep me"));
        File.CreateSymbolicLink(Path.Combine(folder.Path, ConsoleLog.FileName), Path.Combine(folder.Path, "precious"));
        var log = new ConsoleLog(folder.Path);

        log.Write(LogLevel.Error, "something broke");
        log.Write(LogLevel.Warning, "something looks wrong");

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.Path, "precious")));
    }

    [Fact]
    public void A_log_grown_too_long_drops_its_oldest_lines_and_keeps_its_newest_whole()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, ConsoleLog.FileName);
        // 32768 lines of 62 to 66 bytes come to a little over 2 MiB, twice Cap. The last line
        // differs, so the test can tell that the newest was kept.
        string[] old =
        [
            .. Enumerable.Range(0, 2 * Cap / 64).Select(line => $"2025-01-01 10:00:00Z warning: the {line}th thing that looked wrong"),
            "2025-01-02 10:00:00Z warning: preferences.json is damaged. It was kept as preferences.damaged.json, and the defaults are used",
        ];
        File.WriteAllLines(path, old);

        new ConsoleLog(folder.Path).Write(LogLevel.Warning, "something looks wrong");

        string[] lines = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, Cap / 8, Cap / 2);
        Assert.EndsWith(" warning: something looks wrong", lines[^1]);
        // If five lines remain, the first four must equal the last four old ones, so neither a gap
        // nor a line cut in half passes.
        Assert.Equal(old[^(lines.Length - 1)..], lines[..^1]);
    }

    [Fact]
    public void A_pipe_at_the_logs_name_is_neither_written_nor_waited_for()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, ConsoleLog.FileName);
        // Opening a pipe to write waits for a reader, and there is none, so a game that opened it
        // this way would not reach its exit.
        OddEntries.MakePipe(path);

        // With no display the game logs why, and ends.
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"), ["--data-dir", folder.Path], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Contains("Vobli needs a display", game.Exits(1).Output);
        Assert.Equal("fifo", OddEntries.KindOf(path));
    }
}
