namespace Vobli;

/// <summary>Lays out what is only looked at: a room's ground with its decals, and the scenery round it.</summary>
internal sealed class Landscape(RoomPlan plan, Data file)
{
    private const int Cell = RoomPlan.CellSize;
    private const int BeforeAllTiles = -100;
    private const int CellsKeptClearBeyondADoor = 3;
    private const float PropJitter = 0.3f;

    /// <summary>A little more than half a screen, which is as far beyond a room as the camera ever looks.</summary>
    private static readonly Vector2 PropReach = new(720, 480);

    private static readonly Vector2 BackdropReach = new(1024, 768);
    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>Points round a prop's foot, rows counted downwards, none of which may lie in the room.</summary>
    private static readonly Vector2[] PropOutline = [new(-44, 14), new(44, 14), new(-44, -44), new(44, -44), new(-30, -100), new(30, -100)];

    private readonly DataWriter write = new(file.Source);

    private Vector2 RoomSize => new Vector2(plan.Width, plan.Height) * Cell;

    /// <summary>It is a cut-out, so that a material given to its image reaches all of it.</summary>
    public Data Background() => write.Map(
        ("order", BeforeAllTiles),
        ("components", write.Map((nameof(Cutout), write.Map()))),
        ("children", write.Map(("scenery", Group([Backdrop(), .. Props()])), ("ground", Group([.. Strips(), .. Trimmings()])))));

    private Data Group(IEnumerable<Data> pieces) =>
        write.Map(("children", write.Map(pieces.Select((piece, i) => ($"{i}", (object)piece)))));

    private Data Piece(Data sprite, Vector2 position, float scale = 1) =>
        write.Map(("sprite", sprite), ("position", position), ("scale", scale));

    private Data Tiled(Data sprite, Vector2 corner, Vector2 size, float shown = 1) => write.Map(
        ("position", corner),
        ("pivot", TopLeft),
        ("size", size),
        ("components", write.Map(
            (nameof(Image), write.Map(("sprite", sprite), ("tiled", true), ("fill", shown), ("fillFrom", FillFrom.Right))))));

    private Data Backdrop()
    {
        Data sprite = file["scenery"].AllowOnly("backdrop", "props", "spacing")["backdrop"];
        return Tiled(sprite, BackdropReach * new Vector2(-1, 1), RoomSize + (2 * BackdropReach));
    }

    /// <summary>Staggered rows from the top down, so that nearer props overlap farther ones.</summary>
    private IEnumerable<Data> Props()
    {
        Vector2 spacing = file["scenery"]["spacing"].AsVector2();
        HashSet<(int, int)> approaches = [.. plan.Things.SelectMany(ApproachTo)];
        for (int row = 0; row * spacing.Y < RoomSize.Y + (2 * PropReach.Y); row++)
        {
            for (float x = (row % 2 * spacing.X / 2) - PropReach.X; x < RoomSize.X + PropReach.X; x += spacing.X)
            {
                var jitter = new Vector2(plan.Between(-PropJitter, PropJitter), plan.Between(-PropJitter, PropJitter));
                Vector2 foot = Vector2.Round(new Vector2(x, (row * spacing.Y) - PropReach.Y) + (jitter * spacing));
                if (PropOutline.Select(point => (foot + point) / Cell).All(
                    cell => IsOpen((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y))))
                {
                    yield return Piece(plan.OneOf(file["scenery"]["props"]), foot * new Vector2(1, -1), plan.Between(0.85f, 1.15f));
                }
            }
        }

        bool IsOpen(int x, int y) => plan.GroundAt(x, y) is null && !approaches.Contains((x, y));
    }

    private static IEnumerable<(int, int)> ApproachTo(Thing door) => door.Description.Find("leads")?.AsVector2() is { } step
        ? Enumerable.Range(1, CellsKeptClearBeyondADoor).Select(i => (door.X + (i * (int)step.X), door.Y + (i * (int)step.Y)))
        : [];

    /// <summary>One image for each run of like ground in a row. A ground's sprite is two cells long, a light and a dark one.</summary>
    private IEnumerable<Data> Strips()
    {
        HashSet<(int, int)> bare = [.. plan.Things.Where(IsOuterWall).Select(wall => (wall.X, wall.Y))];
        Data? GroundShownAt(int x, int y) => bare.Contains((x, y)) ? null : plan.GroundAt(x, y);
        for (int y = 0; y < plan.Height; y++)
        {
            for (int x = 0, length; x < plan.Width; x += length)
            {
                Data? ground = GroundShownAt(x, y);
                length = Enumerable.Range(x, plan.Width - x).TakeWhile(column => GroundShownAt(column, y) == ground).Count();
                if (ground is not null)
                {
                    // A run that starts on a dark cell begins one cell early, with that cell left undrawn.
                    int early = (x + y) % 2;
                    Data sprite = ground.AllowOnly("strip", "lip", "decals", "density")["strip"];
                    yield return Tiled(
                        sprite, RoomPlan.Corner(x - early, y), new Vector2(length + early, 1) * Cell, (float)length / (length + early));
                }
            }
        }
    }

    /// <summary>Ground under such a wall would show as a bright sliver round the room.</summary>
    private bool IsOuterWall(Thing thing) => thing.Description.Find("fills")?.AsBool() == true
        && Dir.All.ToArray().Any(dir => plan.GroundAt(thing.X + Dir.ColumnStep(dir), thing.Y + Dir.RowStep(dir)) is null);

    /// <summary>The lip along a ground's upper edge, and decals on some of the cells that hold nothing.</summary>
    private IEnumerable<Data> Trimmings()
    {
        HashSet<(int, int)> taken = [.. plan.Things.Select(thing => (thing.X, thing.Y))];
        for (int y = 0; y < plan.Height; y++)
        {
            for (int x = 0; x < plan.Width; x++)
            {
                Data? ground = plan.GroundAt(x, y);
                if (ground?.Find("lip") is { } lip && plan.GroundAt(x, y - 1) != ground)
                {
                    yield return Piece(lip, RoomPlan.Corner(x, y));
                }
                else if (ground?.Find("decals") is { } decals && !taken.Contains((x, y))
                    && plan.Between(0, 1) < ground["density"].AsFloat())
                {
                    yield return Piece(plan.OneOf(decals), RoomPlan.Corner(x + plan.Between(0.35f, 0.65f), y + plan.Between(0.35f, 0.65f)));
                }
            }
        }
    }
}
