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
        Bindings.Check(content.Files, check, Actions.All, Actions.Modes);
        try
        {
            if (Started(machine, content, check))
            {
                Array.ForEach(Rules, rule => check.Try(() => rule(content, check)));
            }
        }
        finally
        {
            Runtime.Shutdown();
        }

        return [.. check.Problems, .. machine.Errors.Distinct()];
    }

    /// <summary>The engine starts on the bindings, so a mistake in them that stops it leaves nothing else to check.</summary>
    private static bool Started(HeadlessMachine machine, ContentLibrary content, ContentCheck check)
    {
        try
        {
            Runtime.Start(machine.Host, content, seed: 0);
            return true;
        }
        catch (ContentException problem)
        {
            check.Note(problem);
            return false;
        }
    }
}
