namespace Vobli.Tests;

public sealed class LevelRuleTests
{
    private const string Cellar = "#####/#...#/#.%O#/#...#/#####";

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

    private static IReadOnlyCollection<string> ProblemsWith(string name, string rows, string more)
    {
        using var game = TestGame.With(
            TestGame.Shipped,
            seed: 0,
            ($"levels/{name}.yaml", TestGame.Room(rows.Replace('/', '\n'), more)),
            ("levels/Story/Level9_1_2.yaml", TestGame.Room(Cellar.Replace('/', '\n'))));
        var check = new ContentCheck(Runtime.Content);

        LevelRules.Check([$"Levels/{name}", "Levels/Story/Level9_1_2"], check);
        return check.Problems;
    }
}
