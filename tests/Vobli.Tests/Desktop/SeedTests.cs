/*
 * Starts the game with a seed and no display, so each run ends with exit code 1 and the message
 * shows how far it got: a bad seed is refused first, while -7 passes and fails only on the
 * display.
 */
namespace Vobli.Tests;

public sealed class SeedTests
{
    [Theory]
    [InlineData("abc", "--seed needs a whole number")]
    [InlineData("1.5", "--seed needs a whole number")]
    [InlineData("99999999999", "--seed needs a whole number")]
    [InlineData("-7", "Vobli needs a display")]
    public void A_seed_that_is_no_whole_number_is_refused_in_words_and_one_that_is_goes_on_to_the_window(string given, string message)
    {
        using var folder = new TempFolder();
        using var game = new Launched(
            Path.Combine(VirtualScreen.GameFolder, "Vobli"),
            ["--data-dir", folder.Path, "--seed", given],
            ("DISPLAY", null),
            ("WAYLAND_DISPLAY", null));

        string output = game.Exits(1).Output;
        Assert.Contains(message, output);
        // An exception that escaped would print its type name, such as System.FormatException.
        Assert.DoesNotContain("System.", output);
    }
}
