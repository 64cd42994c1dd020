/*
 * Times whole processes from their launch until they print the line that announces a first
 * picture. Run alternates three kinds of start: the game with a used data folder, the game with a
 * fresh one, and this program showing an empty window. The last is reached through the bench
 * verb's hidden option, which calls ShowEmptyWindow in the child process.
 */
using System.Diagnostics;
using Xna = Microsoft.Xna.Framework;

namespace Vobli.Workbench;

/// <summary>The time from starting the game to its first picture, against that of a window that does nothing.</summary>
internal static class StartBench
{
    /// <summary>
    /// Shared with BenchVerb, so that the launching and the launched process agree on the spelling.
    /// </summary>
    public const string EmptyWindowOption = "--empty-window";

    private const int Runs = 5;

    public static void Run(Report report, string program)
    {
        // A start reads back the rasters that the one before kept; the very first start in a data folder has none to read.
        DirectoryInfo data = Directory.CreateTempSubdirectory();
        var (later, first, empty, unmeasured) = (new FrameTimes(), new FrameTimes(), new FrameTimes(), new FrameTimes());
        // This start fills the data folder, and its time is left out of the report.
        AwaitPicture(unmeasured, program, "--debug", "--data-dir", data.FullName);
        // The three kinds take turns within a round, so a slow spell of the machine does not fall
        // on one kind alone.
        for (int i = 0; i < Runs; i++)
        {
            AwaitPicture(later, program, "--debug", "--data-dir", data.FullName);
            DirectoryInfo fresh = Directory.CreateTempSubdirectory();
            AwaitPicture(first, program, "--debug", "--data-dir", fresh.FullName);
            fresh.Delete(recursive: true);
            AwaitPicture(empty, Path.Combine(AppContext.BaseDirectory, "Vobli.Workbench"), "bench", EmptyWindowOption);
        }

        data.Delete(recursive: true);
        // Only the ratio of later starts to the empty window is judged; the very first start
        // appears just in the note.
        report.AtMost(
            "first picture against an empty window's",
            later.Median / empty.Median,
            2,
            $"{later.Median:0} ms against {empty.Median:0} ms; the very first start {first.Median:0} ms, {first.Median / empty.Median:0.00} times");
    }

    public static void ShowEmptyWindow()
    {
        using var window = new EmptyWindow();
        window.Run();
    }

    private static void AwaitPicture(FrameTimes times, string program, params string[] arguments)
    {
        using var process =
            new Process { StartInfo = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true } };
        times.Measure(() =>
        {
            process.Start();
            // The end of the output before the awaited line means that the program stopped early,
            // so its error output becomes the message of the failure. Other lines are skipped.
            string NextLine() => process.StandardOutput.ReadLine() ?? throw new PlayFailure(process.StandardError.ReadToEnd());
            while (NextLine() != VobliWindow.FirstPictureLine)
            {
            }
        });
        // Outside the measured action, so closing costs the sample nothing. The wait makes sure
        // that the process is gone before its data folder is deleted or the next start begins.
        process.Kill();
        process.WaitForExit();
    }

    private sealed class EmptyWindow : Xna.Game
    {
        /// <summary>
        /// The manager registers itself with the game when constructed, so the reference need not
        /// be kept.
        /// </summary>
        public EmptyWindow() => _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)Canvas.Screen.Size.X,
            PreferredBackBufferHeight = (int)Canvas.Screen.Size.Y,
        };

        protected override void Draw(Xna.GameTime gameTime)
        {
            GraphicsDevice.Clear(Xna.Color.Black);
            // Printed at every draw, but the waiting process stops reading at the first.
            Console.WriteLine(VobliWindow.FirstPictureLine);
        }
    }
}
