using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class ConsoleLogTests
{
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
}
