using System.CommandLine;

namespace Vobli.Workbench;

/// <summary>What developers use in place of an editor. Each verb ends with a one-line summary, and fails on any problem.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        var verbs = new RootCommand("Checks, draws, plays and measures Vobli.")
        {
            new CheckVerb(),
            new SheetVerb(),
            new PlayVerb(),
            new SoakVerb(),
            new BenchVerb(),
            new KeepSavingVerb(),
            new SaveToldVerb(),
        };
        try
        {
            return verbs.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception problem) when (problem is ContentException or NoDisplayException or PlayFailure)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }
}
