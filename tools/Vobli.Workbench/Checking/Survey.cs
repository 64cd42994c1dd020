/*
 * Builds a level's template once and indexes its tiles by the cells they cover, so that the layout
 * rules can ask what lies where. The constructor fills the lookup and the size, and IsFree, On and
 * AllCells answer from them. Flood walks over cells with whatever test of openness the caller
 * gives. Rules report through Demand, which throws, so a rule ends at its first broken demand.
 * GameConfig must exist before a survey is made, because cells depend on its tile size.
 */
using static Vobli.TileElement;

namespace Vobli.Workbench;

/// <summary>What lies on which cell of a level's template, read without playing it.</summary>
internal sealed class Survey
{
    private const int SawLength = 7;
    private const int TrapSize = 3;

    private readonly ILookup<(int X, int Y), TileElement> byCell;

    public Survey(Template template)
    {
        Entity root = template.Build();
        Name = template.Path[LevelFormat.PathPrefix.Length..];
        Settings = root.Require<LevelConfig>();
        Tiles = root.FindAll<TileElement>();
        byCell = Tiles.SelectMany(Footprint, (tile, cell) => (tile, cell)).ToLookup(each => each.cell, each => each.tile);
        // Only solid tiles and paint set the size, by their own cell: a last wall at x = 15 gives
        // a width of 16. Other tiles beyond them therefore count as outside, and a level with
        // neither is 0 by 0.
        List<(int X, int Y)> spanning = [.. Tiles.Where(tile => IsSolid(tile) || tile.tileType == TileType.Paint).Select(CellOf)];
        (Width, Height) =
            (spanning.Select(cell => cell.X + 1).DefaultIfEmpty().Max(), spanning.Select(cell => cell.Y + 1).DefaultIfEmpty().Max());
    }

    /// <summary>Such as "Level3_paint" or "Story/Level1_2_1".</summary>
    public string Name { get; }

    public LevelConfig Settings { get; }

    public List<TileElement> Tiles { get; }

    public int Width { get; }

    public int Height { get; }

    public IEnumerable<(int X, int Y)> AllCells => from y in Enumerable.Range(0, Height) from x in Enumerable.Range(0, Width) select (x, y);

    /// <summary>
    /// Should Cells.At give null, the tile is counted at (0, 0).
    /// </summary>
    public static (int X, int Y) CellOf(TileElement tile) => Cells.At(tile.Transform.Position) is var (x, y) ? (x, y) : default;

    /// <summary>
    /// A tile's own cell is the top left of its footprint: spikes at (4, 2) cover columns 4 to 6
    /// and rows 2 to 4. The result is not clipped to the grid.
    /// </summary>
    public static IEnumerable<(int X, int Y)> Footprint(TileElement tile)
    {
        var (width, height) = tile.tileType switch { TileType.Saw => (SawLength, 1), TileType.Spikes => (TrapSize, TrapSize), _ => (1, 1) };
        var (left, top) = CellOf(tile);
        return from y in Enumerable.Range(top, height) from x in Enumerable.Range(left, width) select (x, y);
    }

    public static IEnumerable<(int X, int Y)> Neighbours((int X, int Y) cell) =>
        Dir.All.ToArray().Select(dir => (cell.X + Dir.ColumnStep(dir), cell.Y + Dir.RowStep(dir)));

    /// <summary>The open cells that can be walked to from any of the starts.</summary>
    public static HashSet<(int X, int Y)> Flood(IEnumerable<(int X, int Y)> starts, Func<(int X, int Y), bool> isOpen)
    {
        // Starts are counted as reached without being tested, so a flood can begin on a cell that
        // isOpen refuses.
        HashSet<(int X, int Y)> reached = [.. starts];
        var frontier = new Stack<(int X, int Y)>(reached);
        while (frontier.TryPop(out var cell))
        {
            // The test comes before Add, or closed cells would end up in the result. Add is false
            // for a cell already reached, so none is pushed twice. The flood ends only if isOpen
            // refuses cells outside the grid.
            foreach (var next in Neighbours(cell).Where(next => isOpen(next) && reached.Add(next)))
            {
                frontier.Push(next);
            }
        }

        return reached;
    }

    public static bool IsBlock(TileElement tile) => tile.breakable || tile.tileType == TileType.WeakStronger;

    public static bool IsSolid(TileElement tile) => IsBlock(tile) || tile is SingleSpike { startOff: false } || tile.tileType
        is TileType.Tile or TileType.Edge or TileType.LaserWall or TileType.Sign or TileType.Checkpoint
        or TileType.Key or TileType.Map or TileType.Egg or TileType.Collectable;

    /// <summary>
    /// A cell with nothing on it, even one outside the grid, gives an empty sequence.
    /// </summary>
    public IEnumerable<TileElement> On((int X, int Y) cell) => byCell[cell];

    public IEnumerable<TileElement> Of(TileType kind) => Tiles.Where(tile => tile.tileType == kind);

    public bool IsInside((int X, int Y) cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height;

    /// <summary>
    /// Doors, saws and spike traps are not solid, so their cells can still be free.
    /// </summary>
    public bool IsFree((int X, int Y) cell, int floor = 0) =>
        IsInside(cell) && !On(cell).Any(tile => IsSolid(tile) && (tile.floor == floor || tile.collisionForAllFloors));

    /// <summary>Reports the cause unless the rule holds, at the line of the thing at fault if there is one.</summary>
    public void Demand(bool holds, string cause, SourceLine? at = null)
    {
        if (!holds)
        {
            throw (at ?? new SourceLine($"levels/{Name}.yaml")).Error(cause);
        }
    }
}
