namespace Vobli.Workbench;

/// <summary>
/// Everything that is checked about content. A rule about one component belongs in its <c>CheckContent</c>; others are listed here.
/// </summary>
public static class Inspection
{
    private static readonly Action<ContentLibrary, ContentCheck>[] Rules =
    [
        (_, check) => check.CheckEverything(),
        InkRule.Check,
        (content, check) => LevelRules.Check(new LevelFormat().Paths(content.Files), check),
    ];

    public static IReadOnlyCollection<string> ProblemsIn(ContentLibrary content)
    {
        var machine = new HeadlessMachine();
        var check = new ContentCheck(content);
        Runtime.Start(machine.Host, content, seed: 0);
        try
        {
            Array.ForEach(Rules, rule => check.Try(() => rule(content, check)));
        }
        finally
        {
            Runtime.Shutdown();
        }

        return [.. check.Problems, .. machine.Errors.Distinct()];
    }
}
