/*
 * Starts the game with data folders that it cannot use and checks that it ends with code 1 and a
 * message that names the trouble. Both displays are unset, so no window can open even if a folder
 * were accepted. The tests also check that the temporary folder is left as it was.
 */
namespace Vobli.Tests;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("", "--data-dir needs a folder")]
    [InlineData("a file", "--data-dir names the file")]
    public void A_data_folder_that_is_empty_or_a_file_is_refused_with_a_clear_message(string given, string message)
    {
        using var folder = new TempFolder(("a file", "not a folder"));
        // The empty case must stay empty, because joining it to the folder would give the folder's
        // own path, which is a good one.
        string path = given == "" ? "" : Path.Combine(folder.Path, given);
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"), ["--data-dir", path], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.Contains(message, game.Exits(1).Output);
        Assert.Equal("not a folder", File.ReadAllText(Path.Combine(folder.Path, "a file")));
    }

    [Theory]
    [InlineData("a folder that not even root may write in")]
    [InlineData("a folder that cannot be made")]
    [InlineData("a folder inside a file")]
    [InlineData("a name too long to keep anything under")]
    [InlineData("the usual folder, where it cannot be made")]
    public void A_data_folder_in_which_nothing_can_be_written_is_refused_with_one_clear_message(string what)
    {
        using var folder = new TempFolder(("a file", "not a folder"));
        // The kernel's own file systems refuse new entries even from root, and 300 letters exceed
        // the 255 bytes that common Linux file systems allow for a name.
        string path = what switch
        {
            "a folder that not even root may write in" => "/sys",
            "a folder that cannot be made" => "/proc/vobli",
            "a folder inside a file" => Path.Combine(folder.Path, "a file", "data"),
            "a name too long to keep anything under" => Path.Combine(folder.Path, new string('a', 300)),
            _ => "/sys/Vobli",
        };
        // The usual folder is tried without the option, so the game derives /sys/Vobli from
        // XDG_DATA_HOME.
        string[] options = what.StartsWith("the usual", StringComparison.Ordinal) ? [] : ["--data-dir", path];
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"),
            options,
            ("DISPLAY", null),
            ("WAYLAND_DISPLAY", null),
            ("XDG_DATA_HOME", "/sys"));

        string message = Assert.Single(game.Exits(1).Lines);
        Assert.StartsWith($"error: Progress and settings cannot be kept in {path}: ", message);
        Assert.Equal(["a file"], Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName));
    }
}
