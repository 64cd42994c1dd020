/*
 * Checks LevelRules against small levels drawn in the test, with slashes between the rows, and
 * compares the messages it gives. TestGame.Room turns a drawing into a level file, ProblemsWith
 * adds a second room for doors to lead to, and ProblemsIn lays the files over the shipped content
 * and checks the levels among them. Cells are written (column, row), both from 0.
 */
namespace Vobli.Tests;

public sealed class LevelRuleTests
{
    /// <summary>
    /// The room that doors lead to. Its cell (1, 1) is free, (2, 2) is not, and (3, 2) holds a
    /// hole, so a door's targetPosition picks which rule it breaks.
    /// </summary>
    private const string Cellar = "#####/#...#/#.%O#/#...#/#####";

    /// <summary>
    /// Each row breaks one rule and gives a part of the message expected. In the third, the cell
    /// (4, 2) has the border on its right and a c on its three other sides; touching free cells at
    /// the corners does not open it.
    /// </summary>
    [Theory]
    [InlineData("Level9", "#####/#1.2#/#3.4#/#####", "", "needs 5 rows")]
    [InlineData("Level9", "#####/#1.2#/#...c/#3.4#/#####", "", "the border is open at (4, 2)")]
    [InlineData("Level9", "######/#1.2c#/#..c.#/#3.4c#/######", "", "(4, 2) lies in a sealed pocket")]
    [InlineData("Story/Level9_1_1", "#####/#@..#/#...#/#..T#/#####", "", "reaches outside the grid")]
    [InlineData("Story/Level9_1_1", "#####/#@..#/#.S.#/#...#/#####", "", "has nothing to say")]
    [InlineData("Story/Level9_1_1", "#####/#@..#/#.Y.#/#...#/#####", "place: [{ at: [3, 1], tile: block }]", "needs its 3 by 2 cells free")]
    [InlineData("Story/Level9_1_1", "#####/#.%.#/#=H=#/#@..#/#####", "upper: [[1, 1, 3, 1]]", "need both their ends free")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@..#/#.K.#/#...#/#####",
        "place: [{ at: [2, 2], tile: block }]",
        "a block stands on the ground feature")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@..#/#...#/#...#/#####",
        "settings: { deathMatch: true }",
        "a first room is no boss or deathmatch room")]
    [InlineData("Story/Level9_1_1", "#####/#@..>/#...#/#...#/#####", "legend: { '>': { targetLevel: Level9_1_3 } }", "leads to no room")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@..>/#...#/#...#/#####",
        "legend: { '>': { targetLevel: Level9_1_2, targetPosition: [2, 2] } }",
        "is not free")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@..>/#...#/#...#/#####",
        "legend: { '>': { targetLevel: Level9_1_2, targetPosition: [3, 2] } }",
        "ends on the door, hole")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@.O#/#...#/#...#/#####",
        "legend: { O: { targetLevel: Level9_1_2, targetPosition: [1, 1] } }",
        "must lead to a dark room")]
    [InlineData(
        "Story/Level9_1_1", "#####/#@..#/#.c.#/#...#/#####", "legend: { c: { powerUpToSpawnOnBreak: Speed } }", "can be eaten only")]
    [InlineData(
        "Story/Level9_1_1",
        "#####/#@#.#/#i#.#/#...>/#####",
        "legend: { '>': { targetLevel: Level9_1_2, targetPosition: [1, 1] } }",
        "shut a duck in at (1, 1)")]
    public void A_level_that_would_break_the_game_is_refused(string name, string rows, string more, string cause)
    {
        // Exactly one problem may name the level under test, so a drawing that broke a second rule
        // would fail. What is said of other files is passed over.
        Assert.Contains(cause, Assert.Single(ProblemsWith(name, rows, more), problem => problem.StartsWith($"levels/{name}.yaml")));
    }

    [Theory]
    [InlineData("#####/#@..>/#...#/#...#/#####", "", "Level9_1_1.yaml:4: the Door to '' leads to no room of this level")]
    [InlineData(
        "#####/#@..>/#...#/#...#/#####",
        "legend:\n  '>': { targetLevel: Level9_1_2, targetPosition: [2, 2] }",
        "Level9_1_1.yaml:9: the Door to 'Level9_1_2' ends on (2, 2), which is not free")]
    [InlineData("#####/#@..#/#.S.#/#...#/#####", "", "Level9_1_1.yaml:5: the sign at (2, 2) has nothing to say")]
    public void A_door_or_a_sign_at_fault_is_told_at_the_line_that_put_it_there(string rows, string more, string problem)
    {
        Assert.Contains($"levels/Story/{problem}", ProblemsWith("Story/Level9_1_1", rows, more));
    }

    /// <summary>A level of four rooms in a row, a sign in the second, and another level whose border is open.</summary>
    [Theory]
    [InlineData("levels/Story/Level9_1_2.yaml", "kit:", "\"kit:", "levels/Story/Level9_1_2.yaml:1: ")]
    [InlineData("levels/Story/Level9_1_2.yaml", "robots", "robotz", "levels/Story/Level9_1_2.yaml:9: no text has the key 'sign_1_2_robotz'")]
    [InlineData("text/en.yaml", "match_ready:", "\"match_ready:", "text/en.yaml:8: ")]
    public void A_file_that_cannot_be_read_is_told_once_and_what_needs_it_is_not_blamed(
        string file, string written, string mistake, string told)
    {
        (string Path, string Text)[] files =
        [
            Story(1, "#####/#@..>/#...#/#...#/#####", "'>': { targetLevel: Level9_1_2, targetPosition: [1, 1] }"),
            Story(2, "#####/<...>/#.S.#/#...#/#####", """
                S: { textsToShow: [{ textToShow: sign_1_2_robots }] }
                '<': { targetLevel: Level9_1_1, targetPosition: [3, 1] }
                '>': { targetLevel: Level9_1_3, targetPosition: [1, 1] }
                """),
            Story(3, "#####/<...>/#...#/#...#/#####", """
                '<': { targetLevel: Level9_1_2, targetPosition: [3, 1] }
                '>': { targetLevel: Level9_1_4, targetPosition: [1, 1] }
                """),
            Story(4, "#####/<...#/#...#/#...#/#####", "'<': { targetLevel: Level9_1_3, targetPosition: [3, 1] }"),
            ("levels/Story/Level9_2_1.yaml", TestGame.Room("#####/#@..#/#...c/#...#/#####".Replace('/', '\n'))),
            ("text/en.yaml", File.ReadAllText(System.IO.Path.Combine(ContentFiles.ShippedFolder(), "text/en.yaml"))),
        ];
        // A name not among the files gives -1, and the next line then throws instead of testing
        // unbroken content.
        int broken = Array.FindIndex(files, each => each.Path == file);
        // The array's elements are changed in place. An added quote that is never closed makes a
        // file unreadable, while robotz leaves it readable but asks for a missing text.
        files[broken].Text = files[broken].Text.Replace(written, mistake);
        // This level has no link to the broken files, so its own fault must still be told.
        const string Independent = "levels/Story/Level9_2_1.yaml: the border is open at (4, 2)";

        // Where only a file and line are expected, the rest of the message is cut off. Two
        // messages at the same place still count as two.
        IEnumerable<string> problems = ProblemsIn(files).Select(problem => problem.StartsWith(told) ? told : problem);

        // Strict equivalence ignores order but allows no extra entry, such as a neighbouring room
        // blaming its door on the unreadable one.
        Assert.Equivalent(new[] { told, Independent }, problems, strict: true);
    }

    private static (string Path, string Text) Story(int stage, string rows, string legend) =>
        ($"levels/Story/Level9_1_{stage}.yaml", TestGame.Room(rows.Replace('/', '\n'), "legend:\n" + Indented(legend)));

    /// <summary>
    /// The first line and each one after a break get the same two spaces, so that all entries sit
    /// at one depth under the legend key.
    /// </summary>
    private static string Indented(string lines) => "  " + lines.Replace("\n", "\n  ");

    /// <summary>
    /// Level9_1_2 is taken by the cellar here, so the level under test needs another name.
    /// </summary>
    private static IReadOnlyCollection<string> ProblemsWith(string name, string rows, string more) => ProblemsIn(
        ($"levels/{name}.yaml", TestGame.Room(rows.Replace('/', '\n'), more)),
        ("levels/Story/Level9_1_2.yaml", TestGame.Room(Cellar.Replace('/', '\n'))));

    /// <summary>The problems with the levels among the files, which are laid over the shipped content.</summary>
    private static IReadOnlyCollection<string> ProblemsIn(params (string Path, string Text)[] files)
    {
        // The game is made for its content, which the check reads through Runtime. Shipped tuning
        // keeps the play scene's file as it is.
        using var game = TestGame.With(TestGame.Shipped, seed: 0, files);
        var check = new ContentCheck(Runtime.Content);

        const string Folder = "levels/";
        // Turns levels/Story/Level9_1_1.yaml into the prefix and Story/Level9_1_1. Texts among the
        // files are left out, and shipped levels are not checked.
        LevelRules.Check(
            files.Where(each => each.Path.StartsWith(Folder)).Select(each => LevelFormat.PathPrefix + each.Path[Folder.Length..^".yaml".Length]),
            check);
        return check.Problems;
    }
}
