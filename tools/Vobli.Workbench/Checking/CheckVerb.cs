/*
 * Prints the problems that Inspection finds in the game's content, narrowed by optional filters,
 * then their count, and returns 0 if none are left or 1 otherwise.
 */
using System.CommandLine;

namespace Vobli.Workbench;

/// <summary>The verb that loads all content and lists what is wrong with it.</summary>
internal sealed class CheckVerb : Command
{
    private readonly Argument<string[]> filters = new("filter") { Description = "Show only the problems that contain one of these." };

    public CheckVerb()
        : base("check", "Loads all content and lists what is wrong with it.")
    {
        Add(filters);
        SetAction(given => Run(given.GetValue(filters) ?? []));
    }

    private static int Run(string[] filters)
    {
        // Case is ignored and one matching filter is enough. The count and the exit code come from
        // this narrowed list, not from all problems.
        List<string> problems = [.. Inspection.ProblemsIn(VobliGame.OpenContent())
            .Where(problem => filters.Length == 0 || filters.Any(filter => problem.Contains(filter, StringComparison.OrdinalIgnoreCase)))];
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"check: {Wording.Count(problems.Count, "problem")}");
        return problems.Count == 0 ? 0 : 1;
    }
}
