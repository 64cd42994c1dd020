namespace Vobli.Workbench;

/// <summary>
/// Looks for what would make play stumble: rasters of art or text, sounds and files first asked for in the middle of it, and slow
/// changes of room. The window's own art store chooses the rasters, as it would for a picture at 1280 x 720.
/// </summary>
internal sealed class HitchBench : Stage, ISpeakers
{
    private const float Seconds = 120;

    private readonly ArtStore art = new();
    private readonly HashSet<object> prepared = [];
    private readonly SortedSet<string> late = [];
    private readonly DrawList picture = new();
    private bool playing;

    private HitchBench()
        : base(new HeadlessMachine()) => art.Ordering += raster => Note([raster], name => $"raster:{name}");

    public override Host Host => Machine.Host with { Screen = art, Speakers = this };

    public static void Run(Report report)
    {
        SortedSet<string> late =
        [
            .. new[] { GameMode.Normal, GameMode.Coins, GameMode.Paint }.SelectMany(
                mode => Watch(game => game.StartMatch(mode, humans: 0))),
            .. Watch(game => game.StartRoom(Subjects.BusiestRoom)),
        ];
        report.AtMost("art, sounds and files first needed in play", late.Count, 0, string.Join(' ', late));
        report.AtMost($"first change to room {Subjects.BusiestRoom}, ms", RoomChange(), 50);
    }

    void ISpeakers.Prepare(IEnumerable<AudioClip> clips) => Note(clips, clip => clip.Name);

    IVoice? ISpeakers.Play(AudioClip clip, float gain, bool loop)
    {
        Note([clip], played => $"sound:{played.Name}");
        return null;
    }

    private static SortedSet<string> Watch(Action<Playthrough> start)
    {
        var stage = new HitchBench();
        ContentLibrary content = VobliGame.OpenContent();
        using var game = new Playthrough(content: content, stage: stage);
        game.Stepped += stage.Look;
        start(game);
        stage.playing = true;
        content.Files.Reading += file => stage.Note([file], name => $"file:{name}");
        game.TryRunUntil(() => !Subjects.IsPlaying(), Seconds);
        return stage.late;
    }

    /// <summary>All the frames of a change to a room whose file has not been read yet.</summary>
    private static double RoomChange()
    {
        string room = Subjects.BusiestRoom;
        using var game = new Playthrough(content: VobliGame.OpenContent());
        game.StartRoom(room[..room.LastIndexOf('_')] + "_1");
        Vec2 cell = Starts.EntranceOf(room, Playthrough.ShippedContent).Cell;
        var frames = new FrameTimes();
        frames.Measure(() => GameManager.instance.GoToLevel(room, cell, 0, wait: -1, Dir.None));
        frames.MeasureFrames(game, GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>, Seconds);
        return frames.Total;
    }

    private void Look()
    {
        SceneDrawer.Draw(picture);
        art.Choose(picture, screenScale: 1);
    }

    private void Note<T>(IEnumerable<T> things, Func<T, string> nameOf)
        where T : class
    {
        foreach (T thing in things.Where(prepared.Add).Where(_ => playing && Subjects.IsPlaying()))
        {
            late.Add(nameOf(thing));
        }
    }
}
