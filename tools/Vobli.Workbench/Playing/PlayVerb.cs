/*
 * Expands the given paths to route files, plays them one after another, and turns the number that
 * passed into the exit code. Both modes go through the same method for a single route; they differ
 * only in the stage it is given, which is null when headless. In the window, one window serves the
 * whole run, and each route gets its own stage on it.
 */
using System.CommandLine;
using Microsoft.Xna.Framework;

namespace Vobli.Workbench;

/// <summary>The verb that plays route files.</summary>
internal sealed class PlayVerb : Command
{
    private readonly Argument<string[]> routes =
        new("route") { Description = "Route files, or folders of them.", Arity = ArgumentArity.OneOrMore };
    private readonly Option<bool> window = new("--window") { Description = "Play in the real window, with sound." };
    private readonly Option<bool> fast = new("--fast") { Description = "In the window, do not wait for the clock." };
    private readonly Option<int?> height = new("--height") { Description = "The window's height in pixels." };
    /// <summary>
    /// Nullable, so that a seed of 0 can be told from none given.
    /// </summary>
    private readonly Option<int?> seed = new("--seed") { Description = "Use this seed instead of each route's own." };
    private readonly Option<bool> log = new("--log") { Description = "Print the game's debug log." };
    private readonly Option<string> failure =
        new("--failure") { Description = "Save a screenshot here when a route fails.", HelpName = "OUT.png" };

    public PlayVerb()
        : base("play", "Plays routes, headless or in the window.")
    {
        Add(routes);
        // The type argument is spelt out because the options differ in their value types and share
        // only the base class.
        Array.ForEach<Option>([window, fast, height, seed, log, failure], Add);
        SetAction(Run);
    }

    /// <summary>
    /// Sorting gives a folder's routes a fixed order; a path that is no folder is passed on
    /// unchecked.
    /// </summary>
    private static IEnumerable<string> FilesIn(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(path, "*" + Route.Extension, SearchOption.AllDirectories).Order() : [path];

    private int Run(ParseResult given)
    {
        string[] files = [.. given.GetRequiredValue(routes).SelectMany(FilesIn)];
        // Counting is what plays the routes, and a failed one does not stop those after it.
        int passed = given.GetValue(window) ? PlayInWindow(files, given) : files.Count(file => Play(file, given, null));
        Console.WriteLine($"play: {passed} of {Wording.Count(files.Length, "route")} passed");
        return passed == files.Length ? 0 : 1;
    }

    private int PlayInWindow(string[] files, ParseResult given)
    {
        // Multiplying before dividing keeps the whole-number width right: 720 gives 1280, where 16
        // / 9 first would give 720.
        Point? size = given.GetValue(height) is { } pixels ? new Point(pixels * 16 / 9, pixels) : null;
        using var opened = new VobliWindow(
            () => Playthrough.ShippedContent.Sprite(VobliWindow.Icon), new ConsoleLog(Path.GetTempPath()), size: size);
        opened.KeepsTime = !given.GetValue(fast);
        var script = new ScriptedWindow(opened);
        return script.Run(() => files.Count(file => Play(file, given, machine => new WindowStage(script, machine))));
    }

    /// <summary>
    /// Only a PlayFailure counts as a failed route; other exceptions end the run. The game is
    /// disposed of on return, before the next route begins, as there can be only one at once.
    /// </summary>
    private bool Play(string file, ParseResult given, Func<HeadlessMachine, Stage>? stageOn)
    {
        var route = new Route(file);
        using Playthrough game = route.Begin(stageOn, given.GetValue(seed), given.GetValue(log));
        game.Stepped += () => PrintLog(game.Machine);
        try
        {
            route.Play(game);
            Console.WriteLine($"{file}: passed after {Time.Now:0.0} s");
            return true;
        }
        catch (PlayFailure problem)
        {
            // A frame that logs an error throws before Stepped is raised, so its lines are still
            // waiting to be printed here.
            PrintLog(game.Machine);
            Console.WriteLine($"{problem.Message}\n  {Readings.Summary(game)}");
            if (given.GetValue(failure) is { } path)
            {
                game.Screenshot(path);
            }

            return false;
        }
    }

    private static void PrintLog(HeadlessMachine machine)
    {
        // Clearing after printing keeps the next frame from repeating these lines.
        machine.Lines.ForEach(line => Console.WriteLine($"[{Time.Frame}] {line}"));
        machine.Lines.Clear();
    }
}
