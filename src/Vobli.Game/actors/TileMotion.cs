namespace Vobli;

/// <summary>Carries an actor tile by tile in a straight line. Whoever owns it tests the tile being entered before each move.</summary>
public sealed class TileMotion
{
    private LiveThing actor = null!;
    private int tilesAfterThis;

    public bool IsMoving { get; private set; }

    /// <summary>The movement vector, y up.</summary>
    public Vec2 Direction { get; private set; } = new(0, 0);

    /// <summary>The direction code of <see cref="Direction"/>.</summary>
    public int Facing => TileGeometry.GetIntDirFromVecDir(Direction);

    public Vec2 Entering { get; private set; } = new(0, 0);

    /// <summary>The last tile fully reached: at first, the one where the motion began.</summary>
    public Vec2 LastReached { get; private set; } = new(0, 0);

    /// <summary>Canvas units left to <see cref="Entering"/>; 0 at rest.</summary>
    public float Remaining { get; private set; }

    /// <summary>The tile that lies some steps along a movement vector. Rows grow downwards, and the vector's y upwards.</summary>
    public static Vec2 TileAlong(Vec2 from, Vec2 direction, int tiles = 1) =>
        new(from.x + (direction.x * tiles), from.y - (direction.y * tiles));

    /// <summary>Sets off from the actor's tile over a number of tiles. With none to cover, the actor stays at rest.</summary>
    public void Start(LiveThing mover, Vec2 direction, int tiles = 1)
    {
        StartTowards(mover, direction, TileAlong(mover.GetCurrentPosition(), direction), GameConfig.instance.TILE_SIZE);
        tilesAfterThis = tiles - 1;
        if (tiles <= 0)
        {
            Stop();
        }
    }

    /// <summary>Sets off on one unbroken stretch of any length that ends on the target.</summary>
    public void StartTowards(LiveThing mover, Vec2 direction, Vec2 target, float distance)
    {
        (actor, Direction, Entering, Remaining) = (mover, direction, target, distance);
        LastReached = mover.GetCurrentPosition();
        tilesAfterThis = 0;
        IsMoving = true;
    }

    /// <summary>Whether this frame's move would use up the way to <see cref="Entering"/>.</summary>
    public bool Reaches(float speed) => Remaining - (Time.Delta * speed) <= 0;

    /// <summary>One frame's move. On reaching a tile the overshoot is dropped, and on the last the actor is placed exactly.</summary>
    public MotionStep Advance(float speed)
    {
        if (!Reaches(speed))
        {
            float distance = Time.Delta * speed;
            Remaining -= distance;
            actor.Transform.Position += new Vector2(Direction.x, Direction.y) * distance;
            return MotionStep.Moved;
        }

        LastReached = Entering;
        if (tilesAfterThis == 0)
        {
            StopOn(Entering);
            return MotionStep.Arrived;
        }

        tilesAfterThis--;
        Entering = TileAlong(Entering, Direction);
        Remaining = GameConfig.instance.TILE_SIZE;
        return MotionStep.NextTile;
    }

    /// <summary>Ends the motion and leaves the actor where it is.</summary>
    public void Stop() => (IsMoving, Remaining) = (false, 0);

    /// <summary>Breaks off a motion under way, with the actor exactly on the tile that it has come to.</summary>
    public void StopOnCurrentTile()
    {
        if (IsMoving)
        {
            StopOn(actor.GetCurrentPosition());
        }
    }

    /// <summary>Ends the motion with the actor exactly on a tile.</summary>
    public void StopOn(Vec2 tile)
    {
        Stop();
        actor.SetPlayerPosition(tile.x, tile.y);
    }
}
