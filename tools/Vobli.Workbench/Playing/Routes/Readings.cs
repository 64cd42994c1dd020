/*
 * Maps the words for things to look at onto functions that fetch them from the running game.
 * Looking up a parser in Table and calling it takes any further words from the line at once and
 * gives back a function, which looks at the game only when it is called. Plain, OfDuck and Given
 * build the three usual kinds of parser. Most of the values come from static game objects found
 * afresh on each call, and a missing object usually gives null, which is shown as "none".
 */
using System.Text;

namespace Vobli.Workbench;

/// <summary>What routes can look at. A line here is a new word for <c>expect</c>, <c>wait until</c> and <c>print</c>.</summary>
public static class Readings
{
    /// <summary>
    /// A parser must take its own arguments from the words and no more, since what follows may be a
    /// comparison, "and" or "or". A question that null cannot answer well, such as "key", gives
    /// False when there is no game.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Parser> Table = new Dictionary<string, Parser>
    {
        ["scene"] = Plain(() => Scenes.Active.Name),
        ["screen"] = Plain(() => Screen?.GetType().Name.Replace("Screen", "").Replace("Manager", "")),
        ["ready"] = Plain(() => Screen is { screenReady: true } && !TransitionManager.instance.IsAlive()),
        ["game"] = Plain(() => Game?.GetCurrentState()),
        ["room"] = Plain(() => Persistence.instance.IfAlive()?.currentRoom),
        ["time"] = Plain(() => MathF.Round(Time.Now, 2)),
        ["ducks"] = Plain(() => Game?.players.Count(actor => actor is Player { isDead: false })),
        ["enemies"] = Plain(() => Game?.players.Count(actor => (actor.isEnemy || actor.isAI) && !actor.isDead)),
        ["eggs"] = Plain(() => Scenes.FindAll<Bomb>().Count),
        ["key"] = Plain(() => Game is not null && GameConfig.instance.HAS_KEY),
        ["map"] = Plain(() => Game is not null && GameConfig.instance.HAS_MAP),
        ["feather"] = Plain(() => CountRecords(TileElement.TileType.Collectable) > 0),
        ["secrets"] = Plain(() => CountRecords(TileElement.TileType.Secret)),
        ["checkpoint"] = Plain(() => Persistence.instance.IfAlive() is { continueFromCheckpoint: true } saved
            ? saved.checkpointRoom
            : null),
        ["boss"] = Plain(() => Game?.RoomBoss?.GetCurrentState()),
        ["boss-health"] = Plain(() => Game?.RoomBoss?.health),
        ["boss-cell"] = Plain(() => Game?.RoomBoss?.GetCurrentPosition()),
        ["state"] = OfDuck(duck => duck.GetCurrentState()),
        ["cell"] = OfDuck(duck => duck.GetCurrentPosition()),
        ["x"] = OfDuck(duck => duck.GetCurrentTileX()),
        ["y"] = OfDuck(duck => duck.GetCurrentTileY()),
        ["floor"] = OfDuck(duck => duck.currentFloor),
        ["health"] = OfDuck(duck => duck.health),
        ["lives"] = OfDuck(duck => duck.lives),
        ["coins"] = OfDuck(duck => duck.coinsCollected),
        ["rumble"] = (_, player) => game => game.IsRumbling(player),
        ["stored"] = Given(
            words => words.Next(), key => Preferences.GetFloat(key, float.NaN) is var value and not float.NaN ? value : null),
        ["tile"] = Given(
            words => (Cell: words.Cell(), Layer: words.Option("layer", 0)), at => Game is null ? null : at.Cell.CodeOn(at.Layer)),
        ["shown"] = Given(words => words.Next(), name => Scenes.FindAll<Component>().Exists(part => IsNamed(part, name))),
        ["text"] = Given(words => words.Next(), key => Scenes.FindAll<Label>().Exists(label => label.Text == Localisation.Get(key))),
        ["field"] = Given(words => new FieldPath(words), path => path.Read()),
        ["grid"] = Plain(DrawGrid),
    };

    /// <summary>Takes a reading's own words from the line, and gives the way to read it for a player.</summary>
    public delegate Func<Playthrough, object?> Parser(Words words, int player);

    /// <summary>
    /// Looked up on each use and never kept, because loading a scene can replace the manager.
    /// Callers go on with ?. so that a missing game yields null.
    /// </summary>
    private static GameManager? Game => GameManager.instance.IfAlive();

    private static ScreenManager? Screen => FlowManager.instance.IfAlive()?.screenManager.IfAlive();

    /// <summary>The duck with a player number from 0, while it is in play.</summary>
    public static Player? Duck(int player) => Game?.players.Find(actor => actor.playerId == player && actor is Player) as Player;

    /// <summary>Where the game stands, in a line.</summary>
    public static string Summary(Playthrough game)
    {
        // Each name must be a reading without arguments: the same names are both the labels and
        // the words that Reading.Read takes one by one, so an extra word taken would shift all the
        // later labels.
        string names = Game is null ? "time scene screen ready" : "time game room state cell floor health lives boss";
        var words = new Words(default, names);
        return string.Join(", ", names.Split(' ').Select(name => $"{name} {Reading.Read(words).Text(game)}"));
    }

    /// <summary>
    /// For readings that need no words, no player and no Playthrough.
    /// </summary>
    private static Parser Plain(Func<object?> read) => (_, _) => _ => read();

    /// <summary>
    /// The duck is found again at each reading, so one that has left play gives null, and one that
    /// comes back is seen again.
    /// </summary>
    private static Parser OfDuck(Func<Player, object?> read) => (_, player) => _ => Duck(player) is { } duck ? read(duck) : null;

    /// <summary>
    /// The arguments are parsed once, while the route is read, so a malformed one fails before
    /// play; only read runs during the game.
    /// </summary>
    private static Parser Given<T>(Func<Words, T> parse, Func<T, object?> read) => (words, _) =>
    {
        T given = parse(words);
        return _ => read(given);
    };

    /// <summary>
    /// Adds up the records of one kind over all the rooms in tilesData. Without a live Persistence
    /// it is null, which "secrets" shows as "none", while "feather" compares it with 0 and gives
    /// False.
    /// </summary>
    private static int? CountRecords(TileElement.TileType kind) =>
        Persistence.instance.IfAlive()?.tilesData.Sum(room => room.Count(record => record.typeId == kind));

    /// <summary>
    /// A disabled component does not count; otherwise either its class or its entity may bear the
    /// name.
    /// </summary>
    private static bool IsNamed(Component part, string name) => part.Enabled && (part.GetType().Name == name || part.Entity.Name == name);

    /// <summary>The first duck's floor: each cell's obstacle, or else its feature, and @ for the duck.</summary>
    private static string? DrawGrid()
    {
        if (Duck(0) is not { } duck)
        {
            return null;
        }

        // The leading line break puts the grid below the text it is printed after. Four blanks
        // match the width of the row labels, three for the number and one for the colon, so the
        // four-wide columns line up.
        var grid = new StringBuilder("\n    ").AppendJoin("", Enumerable.Range(0, Level.instance.levelWidth).Select(x => $"{x,4}"));
        for (int y = 0; y < Level.instance.levelHeight; y++)
        {
            grid.Append($"\n{y,3}:");
            foreach (Spot spot in Enumerable.Range(0, Level.instance.levelWidth).Select(x => new Spot(x, y, duck.currentFloor)))
            {
                // An obstacle hides the feature under it, and the duck's own cell hides both; 0 is
                // drawn as a dot.
                int code = spot.Obstacle != 0 ? spot.Obstacle : spot.Feature;
                grid.Append($"{(spot == Spot.Of(duck) ? "@" : code == 0 ? "." : code),4}");
            }
        }

        return grid.ToString();
    }
}
