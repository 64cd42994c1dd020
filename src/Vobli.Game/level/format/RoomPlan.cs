/*
 * Reads the grid row by row in the constructor, then the "place" entries, and passes each
 * description to Put, which records ground, secret entrances and things. A later ground on a cell
 * replaces an earlier one, while things pile up in reading order. Random looks come from one
 * generator, which callers share through Between and OneOf, so adding or reordering calls changes
 * the looks of existing rooms.
 */
namespace Vobli;

/// <summary>A level's grid read through its legend: the ground of each cell and the things on it.</summary>
internal sealed class RoomPlan
{
    public const int CellSize = 64;

    private const string UsualGround = "floor";
    private const string UpperGround = "deck";
    private const string NoGround = "none";

    private readonly Dictionary<(int X, int Y), Data> grounds = [];
    private readonly HashSet<(int X, int Y)> upper;
    private readonly Random variety;
    private readonly Data file;

    public RoomPlan(Data file)
    {
        this.file = file;
        Data grid = file["grid"];
        string[] rows = RowsOf(grid);
        (Width, Height, Legend) = (rows.Max(row => row.Length), rows.Length, new Legend(file));
        // Filled before the grid is read, because both the default ground and OnItsFloor depend on
        // it.
        upper = [.. (file.Find("upper")?.Items ?? []).SelectMany(CellsIn)];

        // The same grid always gets the same looks, and the game's own chance is left alone.
        variety = new Random(grid.Text.Aggregate(0, (seed, symbol) => unchecked((seed * 31) + symbol)));
        foreach (var (y, row) in rows.Index())
        {
            // Row 0 is taken to stand on the line after the grid's own, so errors point at the row
            // itself.
            SourceLine line = grid.Source with { Line = grid.Source.Line + 1 + y };
            // Shorter rows are filled up with spaces, so the legend must then describe the space
            // character too.
            foreach (var (x, symbol) in row.PadRight(Width).Index())
            {
                grounds[(x, y)] = Data.Value(line, upper.Contains((x, y)) ? UpperGround : UsualGround);
                Legend.Describe(symbol, line).ForEach(description => Put(description, x, y));
            }
        }

        foreach (Data entry in file.Find("place")?.Items ?? [])
        {
            Vector2 cell = entry["at"].AsVector2();
            Put(Legend.Describe(entry), (int)cell.X, (int)cell.Y);
        }
    }

    public int Width { get; }

    public int Height { get; }

    public Legend Legend { get; }

    public List<Thing> Things { get; } = [];

    /// <summary>The cells on which a secret passage begins.</summary>
    public List<(int X, int Y)> SecretEntrances { get; } = [];

    /// <summary>
    /// Rows count downwards while world Y grows upwards, hence the minus: cell (2, 3) has its
    /// corner at (128, -192).
    /// </summary>
    public static Vector2 Corner(float x, float y) => new Vector2(x, -y) * CellSize;

    public static string[] RowsOf(Data grid) => grid.Text.TrimEnd('\n').Split('\n');

    /// <summary>The cells of a rectangle written as <c>[x, y, width, height]</c>, row by row.</summary>
    public static IEnumerable<(int X, int Y)> CellsIn(Data area) => area.Items is [var left, var top, var width, var height]
        ? Enumerable.Range(top.AsInt(), height.AsInt()).SelectMany(y => Enumerable.Range(left.AsInt(), width.AsInt()).Select(x => (x, y)))
        : throw area.Error("expected [x, y, width, height]");

    /// <summary>The kit's description of a cell's ground; null for a cell that is no part of the room.</summary>
    public Data? GroundAt(int x, int y) => grounds.GetValueOrDefault((x, y)) is { Text: not NoGround } name
        ? file["grounds"].Find(name.Text) ?? throw name.Error($"the kit has no ground '{name.Text}'")
        : null;

    public float Between(float least, float most) => float.Lerp(least, most, variety.NextSingle());

    public Data OneOf(Data choices) => choices.OneOrMany()[variety.Next(choices.OneOrMany().Count)];

    /// <summary>Settles every <c>sprite</c> that offers a list to choose from.</summary>
    public Data Varied(Data data) => data.IsMap
        ? Data.Map(
            data.Source, data.Entries.Select(entry => (entry.Key, entry.Key.Text == "sprite" ? OneOf(entry.Value) : Varied(entry.Value))))
        : data;

    /// <summary>
    /// The offset is applied first, so ground, secret, floor and name all belong to the cell where
    /// the thing ends up.
    /// </summary>
    private void Put(Data description, int x, int y)
    {
        Vector2 offset = description.Find("offset")?.AsVector2() ?? Vector2.Zero;
        (x, y) = (x + (int)offset.X, y + (int)offset.Y);
        if (description.Find("ground") is { } ground)
        {
            grounds[(x, y)] = ground;
        }

        if (description.Find("secret")?.AsBool() == true)
        {
            SecretEntrances.Add((x, y));
        }

        if (Thing.IsObject(description))
        {
            Things.Add(new Thing(NameFor(description, x, y), x, y, Varied(OnItsFloor(description, x, y))));
        }
    }

    /// <summary>
    /// Things with an "as" on an upper cell get floor 1, unless their description already sets a
    /// floor.
    /// </summary>
    private Data OnItsFloor(Data description, int x, int y) => upper.Contains((x, y)) && description.Find("as") is not null
        ? description.Over(new DataWriter(description.Source).Map(("floor", 1)))
        : description;

    /// <summary>
    /// A given name must be unique in the room. Otherwise the cell names the thing: the first on
    /// cell (3, 2) is "3,2" and the second "3,2 (2)", where things with given names count as well.
    /// </summary>
    private string NameFor(Data description, int x, int y)
    {
        if (description.Find("name") is { } given)
        {
            return Things.Exists(thing => thing.Name == given.Text) ? throw given.Error($"two cells are named '{given.Text}'") : given.Text;
        }

        int before = Things.Count(thing => (thing.X, thing.Y) == (x, y));
        return before == 0 ? $"{x},{y}" : $"{x},{y} ({before + 1})";
    }
}
