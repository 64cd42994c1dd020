/*
 * These tests check that mistakes in controls.yaml are caught before play, in two ways:
 * VobliGame.Start throws a ContentException for a mistake, while Inspection.ProblemsIn collects
 * them as a list.
 */
namespace Vobli.Tests;

public sealed class BindingTests
{
    private const string Controls = """
        pad: { South: [Bomb, accept], StickUp: Up }
        keyboard:
          - { Space: [Bomb, accept], Escape: cancel }
          - { O: Bomb }
        modes: { play: { Escape: Start } }
        """;

    [Theory]
    [InlineData("South:", "Southh:", "controls.yaml:1: no pad has a button 'Southh'")]
    [InlineData("O: Bomb", "Flurb: Bomb", "controls.yaml:4: no keyboard has a key 'Flurb'")]
    [InlineData("O: Bomb", "O: Jump", "controls.yaml:4: there is no action 'Jump'")]
    [InlineData("O: Bomb", "O: []", "controls.yaml:4: it binds no action")]
    [InlineData("O: Bomb", "Space: Bomb", "controls.yaml:4: 'Space' is already one of player 1's keys")]
    [InlineData("Escape: Start", "Escapee: Start", "controls.yaml:5: no keyboard has a key 'Escapee'")]
    [InlineData("Escape: Start", "F1: Start", "controls.yaml:5: 'F1' is none of the players' keys")]
    [InlineData("play:", "plya:", "controls.yaml:5: there is no mode 'plya'")]
    [InlineData("modes:", "mode:", "controls.yaml:5: unknown key 'mode'")]
    public void A_binding_that_would_be_dead_stops_the_start_at_its_line(string written, string mistake, string message)
    {
        using var folder = new TempFolder(("controls.yaml", Controls.Replace(written, mistake)));
        try
        {
            var error = Assert.Throws<ContentException>(
                () => VobliGame.Start(new HeadlessMachine().Host, VobliGame.OpenContent(folder.Path), seed: 0));
            Assert.StartsWith(message, error.Message);
        }
        finally
        {
            // Start throws before it can return anything to dispose, so the static Runtime is shut
            // down here, even when an assertion fails.
            Runtime.Shutdown();
        }
    }

    [Fact]
    public void Check_lists_every_mistake_in_the_bindings_and_a_file_that_does_not_parse()
    {
        using var folder = new TempFolder(("controls.yaml", """
            pad: { Southh: [Bomb, accept] }
            keyboard:
              - { W: Jump, Flurb: Up }
            modes: { play: { Escapee: Start } }
            """));
        IReadOnlyCollection<string> problems = Inspection.ProblemsIn(VobliGame.OpenContent(folder.Path));

        Assert.Equal(
            [
                "controls.yaml:1: no pad has a button 'Southh'",
                "controls.yaml:3: no keyboard has a key 'Flurb'",
                "controls.yaml:3: there is no action 'Jump'",
                "controls.yaml:4: no keyboard has a key 'Escapee'",
            ],
            problems.Select(problem => problem.Split(';')[0]));

        folder.Write("controls.yaml", "pad: { South: Bomb }\nkeyboard: [\n");
        Assert.StartsWith("controls.yaml:3: ", Assert.Single(Inspection.ProblemsIn(VobliGame.OpenContent(folder.Path))));
    }
}
