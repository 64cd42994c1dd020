namespace Vobli.Tests;

public sealed class PreferencesTests
{
    [Theory]
    [InlineData("{ \"musicVol\": 7")]
    [InlineData("\0\u00ff garbage")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_hold(string text)
    {
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = text } });

        Assert.Equal(100, Preferences.GetInt("musicVol", 100));
        Assert.Equal(text, engine.Machine.Stored[Preferences.BackupName]);
    }

    [Fact]
    public void Values_of_the_wrong_size_or_kind_do_no_harm()
    {
        using var engine = new TestEngine(
            new HeadlessMachine { Stored = { [Preferences.FileName] = """{ "a": 1e30, "b": "x", "c": [] }""" } });

        Assert.Equal((int.MaxValue, 5, 5), (Preferences.GetInt("a", 5), Preferences.GetInt("b", 5), Preferences.GetInt("c", 5)));
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_the_old_file_whole_and_warns_once()
    {
        using var folder = new TempFolder(("saved", "old"), ("saved.tmp/in the way", ""));
        var machine = new HeadlessMachine();
        var storage = new FolderStorage(folder.Path, machine);

        storage.Write("saved", "new");
        storage.Write("saved", "newer");

        Assert.Equal("old", storage.Read("saved"));
        Assert.Single(machine.Lines);
    }
}
