namespace Vobli.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("", "--data-dir needs a folder")]
    [InlineData("a file", "--data-dir names the file")]
    public void A_data_folder_that_is_empty_or_a_file_is_refused_with_a_clear_message(string given, string message)
    {
        using var folder = new TempFolder(("a file", "not a folder"));
        string path = given == "" ? "" : Path.Combine(folder.Path, given);
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"), ["--data-dir", path], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Contains(message, game.Exits(1).Output);
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(folder.Path, "a file")));
    }
}
