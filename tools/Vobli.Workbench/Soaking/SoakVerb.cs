using System.CommandLine;
using System.Diagnostics;

namespace Vobli.Workbench;

/// <summary>The verb that lets bots and random buttons loose on the game.</summary>
internal sealed class SoakVerb : Command
{
    private const int Megabyte = 1 << 20;

    private static readonly Dictionary<string, Func<Soak>> Kinds = new()
    {
        ["match"] = () => new MatchSoak(),
        ["story"] = () => new StorySoak(),
        ["menus"] = () => new MenuSoak(),
    };

    private readonly Argument<string> kind = new("kind");
    private readonly Argument<string[]> only = new("only") { Description = "Only these subjects, as in Paint or Level2_3." };
    private readonly Option<int> seed = new("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> runs = new("--runs") { Description = "Seeds to a subject.", DefaultValueFactory = _ => 1 };
    private readonly Option<string> failure = new("--failure") { Description = "Where to save a failure.", HelpName = "OUT.png" };

    public SoakVerb()
        : base("soak", "Plays with bots and random buttons, watching for errors and for a game that no longer answers.")
    {
        Add(kind.AcceptOnlyFromAmong([.. Kinds.Keys]));
        Add(only);
        Array.ForEach<Option>([seed, runs, failure], Add);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        Soak soak = Kinds[given.GetRequiredValue(kind)]();
        string[] words = given.GetValue(only) ?? [];
        (int played, int failed) = (0, 0);
        foreach (string subject in soak.Subjects.Where(subject => words.Length == 0 || words.Any(subject.Contains)))
        {
            foreach (int thisSeed in Enumerable.Range(given.GetValue(seed), given.GetValue(runs)))
            {
                played++;
                if (soak.Run(subject, thisSeed, given.GetValue(failure)) is { } problem)
                {
                    failed++;
                    Console.WriteLine(problem);
                }
            }
        }

        soak.Tallies.ToList().ForEach(Console.WriteLine);
        TimeSpan covered = soak.Covered;
        Console.WriteLine(
            $"soak: {played - failed} of {Wording.Count(played, "run")} passed, in {(int)covered.TotalHours} h {covered:mm} min of game time, "
            + $"with at most {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB of memory");
        return failed == 0 && played > 0 ? 0 : 1;
    }
}
