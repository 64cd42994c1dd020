namespace Vobli.Tests;

public sealed class ContentFileTests
{
    [Theory]
    [InlineData("go: Go\nsign: Café\n", "é", 2)]
    [InlineData("go: Go\nsign: Caf\u00c3", "\u00c3", 2)] // the first byte of a letter, and then the end of the file
    [InlineData("\ufeffgo: Go\n\nsign: Café", "é", 3)] // after the mark that says the file is UTF-8
    [InlineData("go: Go\n# \u00ed\u00a0\u0080\n", "\u00ed\u00a0\u0080", 2)] // half of a pair that only UTF-16 uses
    [InlineData("\u00ff\u00feg\0o\0:\0", "\u00ff\u00feg\0o\0:\0", 1)] // a file in UTF-16
    public void A_file_that_is_not_UTF8_is_refused_at_its_line(string text, string latin1, int line)
    {
        using var folder = new TempFolder();
        folder.Write("text/en.yaml", text, latin1);

        var error = Assert.Throws<ContentException>(() => new ContentFiles(folder.Path).ReadData("text/en.yaml"));

        Assert.Equal($"text/en.yaml:{line}: this line is not UTF-8", error.Message);
    }

    [Fact]
    public void A_text_that_is_not_UTF8_stops_the_start_at_its_line()
    {
        using var folder = new TempFolder();
        string english = File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder(), "text/en.yaml"));
        folder.Write("text/en.yaml", english.Replace("match_ready: Ready?", "match_ready: Réady?"), latin1: "é");
        using var game = new Playthrough(content: VobliGame.OpenContent(folder.Path));

        var error = Assert.Throws<ContentException>(() => game.StartAtBoot().Step());

        Assert.Equal("text/en.yaml:8: this line is not UTF-8", error.Message);
    }
}
