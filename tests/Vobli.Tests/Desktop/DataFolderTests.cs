namespace Vobli.Tests;

public sealed class DataFolderTests
{
    [Fact]
    public void An_empty_data_folder_is_refused_with_a_clear_message()
    {
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"), ["--data-dir", ""], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Contains("--data-dir needs a folder", game.Exits(1).Output);
    }
}
