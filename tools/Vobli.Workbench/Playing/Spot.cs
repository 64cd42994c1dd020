namespace Vobli.Workbench;

/// <summary>A cell on one floor of the running level, and what a careful player sees there.</summary>
public readonly record struct Spot(int X, int Y, int Floor)
{
    private const int StrongBlastReach = 3;

    /// <summary>The code of what stands here; 0 for nothing.</summary>
    public int Obstacle => Level.instance.GetTileValue(X, Y, Floor);

    /// <summary>The code of what lies on the ground: a door, stairs, raised spikes.</summary>
    public int Feature => Level.instance.GetTileValue(X, Y, Level.PAINT_FLOOR);

    public bool IsDeadly => Feature == Level.SPIKES_ID;

    /// <summary>A trap or a saw covers it from time to time.</summary>
    public bool IsHazardous => Level.instance.GetTileValue(X, Y, Level.PATH_FLOOR) is Level.SPIKES_ID or Level.SAW_ID;

    public bool LeadsAway => Feature is Level.DOOR_ID or Level.HOLE_ID or Level.RESORTE or Level.ANIMATION_ID;

    /// <summary>A duck can stand here for as long as it likes.</summary>
    public bool IsRestful => Obstacle == 0 && !IsHazardous && !LeadsAway;

    public static Spot Of(LiveThing actor) => new(actor.GetCurrentTileX(), actor.GetCurrentTileY(), actor.currentFloor);

    public bool IsAt(Vec2 cell) => X == cell.x && Y == cell.y;

    /// <summary>In steps, diagonal ones too.</summary>
    public int DistanceTo(Spot other) => Math.Max(Math.Abs(X - other.X), Math.Abs(Y - other.Y));

    /// <summary>The way to a neighbour; none for any other spot.</summary>
    public int DirTo(Spot other)
    {
        Spot from = this;
        return Dir.All.ToArray().FirstOrDefault(dir => from.Next(dir) == other, Dir.None);
    }

    public Spot Next(int dir) => new(X + Dir.ColumnStep(dir), Y + Dir.RowStep(dir), Floor);

    /// <summary>Where one step leads, by the stairs if there are any; null if they do not run that way.</summary>
    public Spot? After(int dir)
    {
        Spot next = Next(dir);
        if (next.Feature != Level.STAIRS || Level.instance.singlePlayerTileElements[next.Y][next.X] is not Stairs stairs)
        {
            return next;
        }

        int rise = stairs.stairsType == StairsType.Upstairs ? 1 : -1;
        Spot? landing = Dir.IsHorizontal(dir)
            ? dir == (int)stairs.dir ? next.Next(dir) with { Y = Y - rise, Floor = Floor + rise } : null
            : stairs.stairsType == StairsType.Front ? next.Next(dir) with { Floor = Floor - Dir.RowStep(dir) } : null;
        return landing is { Floor: 0 or 1 } ? landing : null;
    }

    public bool IsReachedBy(Bomb bomb)
    {
        Vec2 at = Cells.At(bomb.Transform.Position);
        var (across, down) = (Math.Abs(at.x - X), Math.Abs(at.y - Y));
        bool strong = bomb.extraStrength || bomb.bombType == BombType.Remote;
        return Math.Max(across, down) <= (strong && Math.Min(across, down) == 0 ? StrongBlastReach : 1);
    }

    public override string ToString() => $"{X},{Y}";
}
