using System.Text.Json.Nodes;

namespace Vobli.Tests;

public sealed class KillTests
{
    private const int Folders = 4;
    private const int KillsEach = 25;

    [WindowFact]
    public void Being_killed_while_saving_never_loses_earlier_progress() => Parallel.For(0, Folders, seed =>
    {
        using var folder = new TempFolder((Preferences.FileName, """{ "progress": "kept" }"""));
        var random = new Random(seed);
        for (int kill = 0; kill < KillsEach; kill++)
        {
            var saver = new Launched(Path.Combine(AppContext.BaseDirectory, "Vobli.Workbench"), ["keep-saving", folder.Path]);
            using (saver)
            {
                Assert.True(SpinWait.SpinUntil(() => saver.Lines.Length > 0, TimeSpan.FromMinutes(1)));
                Thread.Sleep(random.Next(10));
            }

            JsonNode stored = JsonNode.Parse(File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)))!;
            Assert.Equal("kept", (string?)stored["progress"]);
            Assert.InRange((int)stored["saves"]! - int.Parse(saver.Lines[^1]), 0, 1);
        }
    });
}
