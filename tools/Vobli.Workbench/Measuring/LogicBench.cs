/*
 * Steps the game without a window and reports its speed, slowest frames, allocation and garbage
 * collections. Run measures a match and a room of the story, then compares two generated fields to
 * see how cost grows with the number of cells. Both kinds of subject go through Measure, which
 * pools the frames of its counted runs in one FrameTimes.
 */
namespace Vobli.Workbench;

/// <summary>The cost of the game's frames, without drawing.</summary>
internal static class LogicBench
{
    private const int Runs = 8;
    private const float MatchSeconds = 240;
    private const float RoomSeconds = 60;
    private const double FrameMilliseconds = 1000.0 / Time.FramesPerSecond;

    public static void Run(Report report)
    {
        Describe(report, "four bots", Measure(game => game.StartMatch(humans: 0), MatchSeconds));
        Describe(report, $"room {Subjects.BusiestRoom}", Measure(game => game.StartRoom(Subjects.BusiestRoom), RoomSeconds));
        // The fields have 660 and 165 cells, exactly four times as many, so cost in proportion to
        // the cells gives about 4; the limit leaves a little room above that.
        report.AtMost("growth: logic in a room of four times the cells", OpenRoom(30, 22).Mean / OpenRoom(15, 11).Mean, 4.5, "times");
    }

    private static void Describe(Report report, string subject, FrameTimes frames)
    {
        report.AtLeast($"{subject}: times real time", FrameMilliseconds / frames.Mean, 200);
        report.AtMost($"{subject}: 99.9 % of frames, ms", frames.Percentile(99.9), 2);
        report.AtMost($"{subject}: bytes allocated a frame", frames.BytesEach, 1024);
        // A total over the counted runs, not a figure for one frame, so one full collection
        // anywhere misses the target.
        report.AtMost($"{subject}: full collections", frames.FullCollections, 0);
    }

    /// <summary>Plays twice as many runs as it counts: the first half lets the compiler finish.</summary>
    private static FrameTimes Measure(Action<Playthrough> start, float seconds, ContentLibrary? content = null)
    {
        var (warming, counted) = (new FrameTimes(), new FrameTimes());
        // Seeds 0 to 7 go to the warming samples, which are dropped, and 8 to 15 to the counted
        // ones.
        for (int seed = 0; seed < 2 * Runs; seed++)
        {
            using var game = new Playthrough(seed, content);
            start(game);

            // As the loading curtain does.
            GC.Collect();
            (seed < Runs ? warming : counted).MeasureFrames(game, Subjects.IsPlaying, seconds);
        }

        return counted;
    }

    /// <summary>Four bots in the corners of a walled field, with a block on every ninth cell.</summary>
    private static FrameTimes OpenRoom(int width, int height)
    {
        List<(int, int)> starts = [(1, 1), (width - 2, height - 2), (1, height - 2), (width - 2, 1)];
        // The first matching case wins: wall, then start, then block. In the field of 15 by 11,
        // (13, 9) is the second start and becomes '2', while (3, 3) becomes 'c'.
        char At(int x, int y) => x == 0 || y == 0 || x == width - 1 || y == height - 1 ? '#'
            : starts.Contains((x, y)) ? (char)('1' + starts.IndexOf((x, y)))
            : x % 3 == 0 && y % 3 == 0 ? 'c' : '.';

        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        // The grid is a YAML block scalar, so its rows must be indented, hence the two spaces
        // before each.
        File.WriteAllLines(
            Path.Combine(folder.CreateSubdirectory("levels").FullName, "Level1.yaml"),
            ["kit: meadow", "grid: |", .. Enumerable.Range(0, height).Select(
                y => "  " + string.Concat(Enumerable.Range(0, width).Select(x => At(x, y))))]);
        // The content is opened once and shared by the sixteen runs; its folder goes only after
        // the last of them.
        FrameTimes frames = Measure(game => game.StartMatch(humans: 0), RoomSeconds, VobliGame.OpenContent(folder.FullName));
        folder.Delete(recursive: true);
        return frames;
    }
}
