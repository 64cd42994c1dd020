/*
 * Runs one kind of soak from the command line, over the chosen subjects and a range of seeds, and
 * turns the outcome into an exit code. Each run reports a problem or null, while lost fights
 * gather in the soak and are printed after their run. A watchdog on its own thread ends the whole
 * process when a frame does not finish, since the loop here would then never get control back.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Vobli.Workbench;

/// <summary>The verb that lets bots and random buttons loose on the game.</summary>
internal sealed class SoakVerb : Command
{
    private const int Megabyte = 1 << 20;

    /// <summary>A step takes milliseconds, and building a room a second or so on a busy machine.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(60);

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
        // Without words every subject is played.
        string[] words = given.GetValue(only) ?? [];
        (int played, int failed) = (0, 0);
        // The callback shares the two counters with the loop below. The run that hangs is already
        // in the played count but not in the failed one, hence the one added.
        using var watchdog = new StepWatchdog(HangLimit, hang =>
        {
            Console.WriteLine(hang);
            Console.WriteLine(Summary(soak, played, failed + 1));
            Environment.Exit(1);
        });
        soak.Watchdog = watchdog;
        // A word matches anywhere in a subject, so "Paint/1" picks "Paint/10" too.
        foreach (string subject in soak.Subjects.Where(subject => words.Length == 0 || words.Any(subject.Contains)))
        {
            // Seed 5 with 3 runs gives 5, 6 and 7.
            foreach (int thisSeed in Enumerable.Range(given.GetValue(seed), given.GetValue(runs)))
            {
                played++;
                // Losses pile up over the soak, so the count before the run tells which are new.
                int lost = soak.Losses.Count;
                if (soak.Run(subject, thisSeed, given.GetValue(failure)) is { } problem)
                {
                    failed++;
                    Console.WriteLine(problem);
                }

                soak.Losses.Skip(lost).ToList().ForEach(Console.WriteLine);
            }
        }

        soak.Tallies.ToList().ForEach(Console.WriteLine);
        Console.WriteLine(Summary(soak, played, failed));
        // Playing nothing, as with a mistyped subject, counts as failure; a lost fight does not.
        return failed == 0 && played > 0 ? 0 : 1;
    }

    /// <summary>Lost fights are told apart: they are the fighter's failing, not the game's.</summary>
    private static string Summary(Soak soak, int played, int failed)
    {
        // With 10 played, 1 failed and 2 lost, 7 passed. Hours are taken from the total, so that
        // 25 hours do not show as 1.
        TimeSpan covered = soak.Covered;
        int lost = soak.Losses.Count;
        return $"soak: {played - failed - lost} of {Wording.Count(played, "run")} passed"
            + (lost > 0 ? $", {Wording.Count(lost, "fight")} lost" : "")
            + $", in {(int)covered.TotalHours} h {covered:mm} min of game time, "
            + $"with at most {Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte} MB of memory";
    }
}
