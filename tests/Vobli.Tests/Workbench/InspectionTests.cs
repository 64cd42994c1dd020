/*
 * Runs Inspection.ProblemsIn over a content library and compares the full list of messages, order
 * included. The shipped content must give none, while the other tests write a tiny content tree to
 * a TempFolder, with faults placed beside sound entries that must stay unmentioned. Those
 * libraries read that folder alone, so controls, fonts and texts have to be supplied there.
 */
namespace Vobli.Tests;

public sealed class InspectionTests
{
    [Fact]
    public void The_shipped_content_has_no_problems()
    {
        IReadOnlyCollection<string> problems = Inspection.ProblemsIn(Playthrough.ShippedContent);
        // Joining the messages puts every problem on a line of its own in the test's failure.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Art_that_is_cut_off_a_text_that_overflows_and_a_touch_button_for_no_action_are_found()
    {
        // The cut symbol shows y from -10 to 6 while its circle reaches 10, so the lowest 4 units
        // are lost. The meant one is just as short, but data-bleed allows it.
        using var folder = new TempFolder(
            ("controls.yaml", "{ pad: { South: Bomb }, keyboard: [], modes: {} }"),
            ("art/ball.svg", """
                <svg xmlns="http://www.w3.org/2000/svg">
                  <symbol id="whole" viewBox="-10 -10 20 20"><circle r="10"/></symbol>
                  <symbol id="cut" viewBox="-10 -10 20 16"><circle r="10"/></symbol>
                  <symbol id="meant" viewBox="-10 -10 20 16" data-bleed=""><circle r="10"/></symbol>
                </svg>
                """),
            ("fonts/fonts.yaml", "font: [face.ttf]"),
            ("text/en.yaml", "go: Go\nsign_1: Hi\nsign_2: Mind the gap, please"),
            ("text/de.yaml", "go: Unverzüglich losgehen\nsign_1: Hi\nsign_2: Halt"),
            ("templates/Sign.yaml", "{ size: [60, 30], components: { Label: { key: go } } }"),
            ("templates/Talk.yaml", "{ size: [60, 30], components: { Label: { shows: [sign_*, sing_*], wrap: false } } }"),
            ("templates/Touch.yaml", "{ size: [60, 30], components: { TouchButton: { actions: [Bomb, Bmob] } } }"));
        // A real face is needed to measure texts. WriteAllBytes makes no folders, so this relies
        // on fonts.yaml having made theirs.
        File.WriteAllBytes(
            Path.Combine(folder.Path, "fonts/face.ttf"), Playthrough.ShippedContent.Files.ReadBytes("fonts/Nunito_900Black.ttf"));

        Assert.Equal(
            [
                "art/ball.svg:3: ball/cut is cut off: it needs data-bleed, or at least viewBox=\"-10 -10 20 20\"",
                "templates/Sign.yaml:1: the text 'go' does not fit its label in 'de'",
                "templates/Talk.yaml:1: no text has a key like 'sing_*'",
                "templates/Talk.yaml:1: the text 'sign_2' does not fit its label in 'en'",
                "templates/Touch.yaml:1: no control has the action 'Bmob', so the button would do nothing",
            ],
            Inspection.ProblemsIn(new ContentLibrary(new ContentFiles(folder.Path), [])));
    }

    [Fact]
    public void A_file_that_is_not_UTF8_is_told_once_at_its_line_and_what_needs_it_is_not_blamed()
    {
        using var folder = new TempFolder(
            ("controls.yaml", "{ pad: { South: Bomb }, keyboard: [], modes: {} }"),
            ("fonts/fonts.yaml", "font: [face.ttf]"),
            ("text/de.yaml", "go: Los\nwait: Warte"),
            ("templates/Sign.yaml", "{ size: [600, 30], components: { Label: { key: wait } } }"));
        // In Latin-1 the é is a single byte, which is invalid UTF-8 before a space. It stands on
        // the second line, hence the 2 below.
        folder.Write("text/en.yaml", "go: Go\nwait: Café au lait", latin1: "é");
        // The bad byte is in a YAML comment, and is told even though no value holds it.
        folder.Write("templates/Note.yaml", "# Tout à fait\ntag: note", latin1: "à");
        File.WriteAllBytes(
            Path.Combine(folder.Path, "fonts/face.ttf"), Playthrough.ShippedContent.Files.ReadBytes("fonts/Nunito_900Black.ttf"));

        Assert.Equal(
            ["templates/Note.yaml:1: this line is not UTF-8", "text/en.yaml:2: this line is not UTF-8"],
            Inspection.ProblemsIn(new ContentLibrary(new ContentFiles(folder.Path), [])));
    }
}
