/*
 * Measures the game inside a real window, first its drawing and then its memory. Run builds the
 * window and hands the work to ScriptedWindow, and the bench goes back to the window's thread
 * through OnWindowThread whenever it touches graphics directly. Drawing is judged against a plain
 * sprite loop over the same quads, and memory by comparing early and late samples from a long tour
 * of levels. Both measurements write to the one report.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Vobli.Workbench;

/// <summary>What can be measured only in the window: drawing, and the memory that the whole program needs.</summary>
internal sealed class WindowBench(ScriptedWindow script, Report report)
{
    private const int Pictures = 600;
    private const int Levels = 50;
    private const int FramesPerPictureWhenHurrying = 40;
    private const int BareTextureSide = 128;
    private const double Megabyte = 1 << 20;

    private readonly Xna.Color[] pixel = new Xna.Color[1];

    private VobliWindow Window => script.Window;

    public static void Run(Report report)
    {
        using var window =
            new VobliWindow(() => Playthrough.ShippedContent.Sprite(VobliWindow.Icon), new HeadlessMachine()) { KeepsTime = false };
        var script = new ScriptedWindow(window);
        var bench = new WindowBench(script, report);
        script.Run(() =>
        {
            bench.MeasureDrawing();
            bench.MeasureMemory();
            return report;
        });
    }

    private void MeasureDrawing()
    {
        using var game = new Playthrough(stage: new WindowStage(script, new HeadlessMachine()));
        game.StartMatch(humans: 0).Run(5);
        var (whole, painted, bare) = (new FrameTimes(), new FrameTimes(), new FrameTimes());
        // MeasureFrames takes seconds, so the number of pictures is turned into game time here. It
        // stops sooner if the match ends.
        whole.MeasureFrames(game, Subjects.IsPlaying, Pictures * Time.Step);

        long drawCalls = 0;
        Action paintBare = null!;
        // The batch and texture are made once, on the window's thread and outside the timed
        // action, so the comparison covers drawing and not setup.
        script.OnWindowThread(() => paintBare = BareLoop());
        for (int i = 0; i < Pictures && Subjects.IsPlaying(); i++)
        {
            game.Step();
            script.OnWindowThread(() =>
            {
                long before = Window.Graphics.Metrics.DrawCount;
                // Waits for work still queued on the graphics card, which would otherwise be
                // charged to the painting that follows.
                Finished(() => { })();
                painted.Measure(Finished(Window.Paint));
                // Taken before the bare loop runs, so that its draw calls are not counted as the
                // game's. The highest count of any one picture is kept.
                drawCalls = Math.Max(drawCalls, Window.Graphics.Metrics.DrawCount - before);
                bare.Measure(Finished(paintBare));
            });
        }

        report.AtLeast("match at 1280 x 720: pictures a second", 1000 / whole.Mean, 60, Window.Graphics.Adapter.Description);
        report.AtMost(
            "match: drawing against a bare sprite loop",
            painted.Median / bare.Median,
            1.5,
            $"{painted.Median:0.0} ms against {bare.Median:0.0} ms");
        report.AtMost("match: most draw calls", drawCalls, 30);
    }

    /// <summary>Reading a pixel back waits until the graphics card has really done the work.</summary>
    private Action Finished(Action paint) => () =>
    {
        paint();
        Window.Graphics.GetBackBufferData(new Xna.Rectangle(0, 0, 1, 1), pixel, 0, 1);
    };

    /// <summary>The library's own sprite batch, laying one texture over the very pixels that the last picture covered.</summary>
    private Action BareLoop()
    {
        var batch = new SpriteBatch(Window.Graphics);
        var texture = new Texture2D(Window.Graphics, BareTextureSide, BareTextureSide);
        // Multiplying the colour scales its alpha too, which gives the premultiplied form that the
        // batch's default blending expects. The texture is half transparent, so the loop really
        // blends.
        texture.SetData(Enumerable.Repeat(Xna.Color.Gray * 0.5f, BareTextureSide * BareTextureSide).ToArray());
        return () =>
        {
            Window.Graphics.Clear(Xna.Color.Black);
            batch.Begin();
            foreach (ref readonly Quad quad in Window.Picture.Quads)
            {
                // The rows of the matrix show where one unit along x and along y ends up; their
                // lengths are the stretch, and the direction of the first is the turn.
                var (across, up) = (new Vector2(quad.Matrix.M11, quad.Matrix.M12), new Vector2(quad.Matrix.M21, quad.Matrix.M22));
                // The picture's y axis points up and the batch's points down, so y is negated; a
                // quad at the origin then lands on Canvas.Screen.Max. The angle below is negated
                // for the same reason.
                Vector2 centre = (Vector2.Transform(quad.Area.Centre, quad.Matrix) * new Vector2(1, -1)) + Canvas.Screen.Max;
                // Turns the quad's size into a multiple of the texture's side: a quad 64 wide that
                // the matrix doubles gives 64 * 2 / 128 = 1. Mirroring is lost in the lengths, but
                // the same pixels are covered.
                Vector2 scale = quad.Area.Size * new Vector2(across.Length(), up.Length()) / BareTextureSide;
                batch.Draw(
                    texture,
                    centre,
                    null,
                    Xna.Color.White,
                    -MathF.Atan2(across.Y, across.X),
                    new Vector2(BareTextureSide / 2),
                    scale,
                    default,
                    0);
            }

            batch.End();
        };
    }

    private void MeasureMemory()
    {
        using var game = new Playthrough(
            stage: new WindowStage(script, new HeadlessMachine()) { FramesPerPicture = FramesPerPictureWhenHurrying });
        string[] levels = [.. Subjects.Rooms.Where(room => room.EndsWith("_1"))];
        var used = new List<double>();
        // The first rooms are visited in rotation, so levels come round again when there are fewer
        // than 50 of them. A sample is taken after each level has been left.
        for (int i = 0; i < Levels; i++)
        {
            game.StartRoom(levels[i % levels.Length]);
            PassCurtain(game);
            Scenes.Load(nameof(ScreensUIID.screen_map));
            game.Run(1);
            PassCurtain(game);
            used.Add(Environment.WorkingSet / Megabyte);
        }

        // Until every level has been seen once, what is read from their files is still being added.
        double settled = used.Skip(Math.Min(levels.Length, Levels / 2)).Take(Levels / 10).Average();
        string sound = Window.Speakers.HasDevice ? "with sound" : "without sound: no device";
        report.AtMost($"peak memory over {Levels} levels, MB", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte, 350, sound);
        // Compares the last five samples with five early ones. With 20 levels those are samples 45
        // to 49 against 20 to 24; with more than 25 levels the early five begin at 25, so that
        // they stay clear of the last.
        report.AtMost(
            "memory at the end against after each level once", used.TakeLast(Levels / 10).Average() / settled, 1.05, $"{used[^1]:0} MB");
    }

    private static void PassCurtain(Playthrough game)
    {
        Scenes.Load("empty_scene");
        // One frame more than FramesPerPicture, so the empty scene outlasts a whole interval
        // between pictures before unused assets are released.
        game.Step(FramesPerPictureWhenHurrying + 1);
        Runtime.ReleaseUnusedAssets();
    }
}
