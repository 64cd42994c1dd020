/*
 * Runs the chosen measurements and turns their outcome into an exit code. The constructor
 * registers the argument and both options, and Run passes one Report through the benches in turn,
 * then sums up from the counts they left in it.
 */
using System.CommandLine;

namespace Vobli.Workbench;

/// <summary>The verb that measures the game. Its figures mean something only in a Release build on an idle machine.</summary>
internal sealed class BenchVerb : Command
{
    private readonly Argument<Part[]> parts = new("part") { Description = "What to measure; everything by default." };
    private readonly Option<bool> emptyWindow = new(StartBench.EmptyWindowOption) { Hidden = true };
    private readonly Option<string> program = new("--program")
    {
        Description = "The published game, whose start is timed.",
        DefaultValueFactory = _ => Path.Combine(AppContext.BaseDirectory, VobliWindow.Title),
    };

    public BenchVerb()
        : base("bench", "Measures speed and memory, each figure beside its target.")
    {
        Add(parts);
        Array.ForEach<Option>([program, emptyWindow], Add);
        SetAction(Run);
    }

    /// <summary>The window comes first, so that the peak of memory is its own.</summary>
    private enum Part
    {
        Window,
        Start,
        Logic,
        Hitches,
    }

    private int Run(ParseResult given)
    {
        // Tested before any measuring, because StartBench launches this same verb with the hidden
        // option as a child process. Without the early return the child would begin to measure as
        // well.
        if (given.GetValue(emptyWindow))
        {
            StartBench.ShowEmptyWindow();
            return 0;
        }

        var report = new Report();
        // Chosen parts run in the order of the enum, not as typed: "logic window" gives Window,
        // then Logic. A part named twice runs twice, and an empty choice means the whole enum.
        foreach (Part part in given.GetValue(parts) is [_, ..] chosen ? [.. chosen.Order()] : Enum.GetValues<Part>())
        {
            Action<Report> measure = part switch
            {
                Part.Window => WindowBench.Run,
                Part.Start => into => StartBench.Run(into, given.GetRequiredValue(program)),
                Part.Logic => LogicBench.Run,
                _ => HitchBench.Run,
            };
            measure(report);
        }

        Console.WriteLine($"bench: {report.Figures - report.Misses} of {Wording.Count(report.Figures, "target")} met");
        // A single missed target is enough for exit code 1.
        return report.Misses == 0 ? 0 : 1;
    }
}
