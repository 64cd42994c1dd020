using System.Text.RegularExpressions;

namespace Vobli.Tests;

/// <summary>The real game in a level written by the test. It fails the test on any logged error.</summary>
/// <remarks>
/// Rules are tested with <see cref="GameConfig"/>'s own defaults, so that tuning the game breaks no test.
/// A <c>tuning</c> such as "VOBLI_CAN_DASH: true, BOMB_SPEED: 520" changes some, and <see cref="Shipped"/> keeps the play scene's.
/// </remarks>
public sealed class TestGame : Playthrough
{
    public const string Shipped = "shipped";

    /// <summary>15 by 11 cells, free from (1, 1) to (13, 9).</summary>
    public const string OpenArena = """
        ###############
        #.............#
        #.............#
        #.............#
        #.............#
        #.............#
        #.............#
        #.............#
        #.............#
        #.............#
        ###############
        """;

    private const string PlayScene = "scenes/game.yaml";

    private readonly TempFolder folder;

    private TestGame(TempFolder folder, int seed)
        : base(seed, VobliGame.OpenContent(folder.Path))
    {
        this.folder = folder;
        Machine.Played += (clip, _) => Sounds.Add(clip.Name);
    }

    /// <summary>The first player, also once dead.</summary>
    public Player Me => Ducks[0];

    public Player Rival => Ducks[1];

    /// <summary>The ducks that began, in the order of their starts.</summary>
    public IReadOnlyList<Player> Ducks { get; private set; } = [];

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Sounds { get; } = [];

    public int Blasts => Sounds.Count(sound => sound == "bomb_explode");

    /// <summary>The bombs that are out.</summary>
    public List<Bomb> Bombs => ObjectPool.instance.pooledObjects.FindAll(bomb => bomb.Entity.IsActive);

    /// <summary>Two humans in a grid without starts. The first faces right and the rival left.</summary>
    public static TestGame Match(
        string grid, (int X, int Y) me, (int X, int Y) rival, GameMode mode =
            GameMode.Normal, BombType egg = BombType.Remote, string tuning = "") =>
        Match(Put(Put(grid, me, '1'), rival, '2'), mode, egg, tuning);

    /// <summary>
    /// A match in a grid with the starts 1 to 4. They are humans, who stand still unless told otherwise, except for the last few bots.
    /// </summary>
    /// <param name="more">Further lines of the level's file, such as its settings or legend.</param>
    public static TestGame Match(
        string grid, GameMode mode =
            GameMode.Normal, BombType egg = BombType.Remote, string tuning = "", int bots = 0, string more = "", int seed = 0)
    {
        bool paint = mode == GameMode.Paint;
        TestGame game = With(
            tuning,
            seed,
            (paint ? "levels/Level1_paint.yaml" : "levels/Level1.yaml", Room(grid, more, paint ? "[meadow, paint]" : "meadow")));
        return game.Begin(() => game.StartMatch(mode, humans: grid.Count(char.IsDigit) - bots, egg: egg));
    }

    /// <summary>A story level of one room, with the start <c>@</c>.</summary>
    public static TestGame Story(string grid, string more = "", BombType egg = BombType.Remote, string tuning = "") =>
        Story([Room(grid, more)], egg, tuning);

    /// <summary>A story level whose rooms, each made by <see cref="Room"/>, are Level1_2_1, Level1_2_2 and so on.</summary>
    public static TestGame Story(
        string[] rooms, BombType egg = BombType.Remote, string tuning = "", int world = 1, int level = 2, int seed = 0)
    {
        TestGame game = With(
            tuning, seed, [.. rooms.Select((room, index) => ($"levels/Story/Level{world}_{level}_{index + 1}.yaml", room))]);
        return game.Begin(() => game.StartStory(world, level, egg: egg));
    }

    /// <summary>A game that has not started, with any files laid over the shipped content.</summary>
    public static TestGame With(string tuning, int seed, params (string Path, string Text)[] files)
    {
        var folder = new TempFolder(files);
        if (tuning != Shipped)
        {
            string shipped = File.ReadAllText(Path.Combine(ContentFiles.ShippedFolder(), PlayScene));
            folder.Write("scenes/untuned.yaml", Regex.Replace(shipped, @"^ +[A-Z][A-Z0-9_]{3,}: .*\n", "", RegexOptions.Multiline));
            folder.Write(PlayScene, $$"""{ extends: untuned, objects: { Tuning: { components: { GameConfig: { {{tuning}} } } } } }""");
        }

        return new TestGame(folder, seed);
    }

    /// <summary>The text of a level's file.</summary>
    public static string Room(string grid, string more = "", string kit = "meadow") =>
        $"kit: {kit}\ngrid: |\n  {grid.Replace("\n", "\n  ")}\n{more}\n";

    /// <summary>A grid with one character changed.</summary>
    public static string Put(string grid, (int X, int Y) cell, char thing)
    {
        char[] cells = grid.ToCharArray();
        cells[(cell.Y * (grid.IndexOf('\n') + 1)) + cell.X] = thing;
        return new string(cells);
    }

    public static (int X, int Y) CellOf(LiveThing actor) => (actor.GetCurrentTileX(), actor.GetCurrentTileY());

    public static int Tile(int x, int y, int layer = 0) => Level.instance.GetTileValue(x, y, layer);

    /// <summary>Runs until a condition holds, and tells how many frames that took.</summary>
    public int FramesUntil(Func<bool> condition, float seconds = Patience)
    {
        int start = Time.Frame;
        RunUntil(condition, seconds);
        return Time.Frame - start;
    }

    /// <summary>Starts a game made by <see cref="With"/>.</summary>
    public TestGame Begin(Action start)
    {
        try
        {
            start();
            Ducks = [.. GameManager.instance.players.OfType<Player>()];
            return this;
        }
        catch
        {
            // No using statement has the game yet, and the next test needs the engine free.
            Dispose();
            throw;
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        folder.Dispose();
    }
}
