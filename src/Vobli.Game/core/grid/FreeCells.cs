namespace Vobli;

/// <summary>Where there is room: for a bomb, for a run along a direction, for a clear shot, and to stand near a tile.</summary>
public static class FreeCells
{
    /// <summary>Asks a run to go on for the grid's whole extent.</summary>
    public const int WholeExtent = -1;

    private static Level Grid => Level.instance;

    private static bool InStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    /// <summary>A door, a pick-up, paint or a hazard's footprint lies on the cell.</summary>
    public static bool HasGroundFeature(int posX, int posY) =>
        Grid.GetTileValue(posX, posY, Level.PAINT_FLOOR) != 0 || Grid.GetTileValue(posX, posY, Level.PATH_FLOOR) != 0;

    public static bool CanSpawnBombInPosition(Vec2 pos, int floor)
    {
        bool onCheckpoint = InStory && pos.CodeOn(floor) == Level.CHECKPOINT_ID
            && pos.CodeOn(Level.PAINT_FLOOR) == Level.CHECKPOINT_ID;
        return (pos.CodeOn(floor) == 0 || onCheckpoint) && !ActorQueries.IsAnyPlayerInPosition(pos.x, pos.y);
    }

    /// <summary>The free tiles after the start tile, up to an obstacle or an actor.</summary>
    public static int GetAmountOfEmptyTilesInDir(int fromX, int fromY, int facingDir, int amountToCheck, int floor, bool ignoreWeak)
    {
        int limit = amountToCheck == WholeExtent ? Cells.Extent(facingDir) : amountToCheck;
        int passed = 0;
        for (; passed < limit; passed++)
        {
            fromX += Dir.ColumnStep(facingDir);
            fromY += Dir.RowStep(facingDir);
            if (BlocksRun(fromX, fromY, floor, ignoreWeak) || ActorQueries.IsAnyPlayerInPosition(fromX, fromY))
            {
                break;
            }
        }

        return passed;
    }

    /// <summary>The free tiles from the start tile itself up to an obstacle; actors are none.</summary>
    public static List<Vec2> GetFreeTilesInDir(int fromX, int fromY, int facingDir, int amountToCheck, int floor, bool ignoreWeak) =>
    [
        .. Cells.Line(new Vec2(fromX, fromY), facingDir, 1 + (amountToCheck == WholeExtent ? Cells.Extent(facingDir) : amountToCheck))
            .TakeWhile(cell => !BlocksRun(cell.x, cell.y, floor, ignoreWeak)),
    ];

    /// <summary>The nearest free ground tile in any of the four directions, and the vector that leads to it.</summary>
    public static Vec2 GetFirstMatchingTileInDir(Vec2 startPos, int tileValue, int movementDir, out Vec2? movementVector)
    {
        (Vec2 nearest, int best, movementVector) = (startPos, int.MaxValue, null);
        foreach (int dir in Dir.All)
        {
            if (Cells.Line(startPos, dir, Cells.Extent(dir)).FirstOrDefault(cell => cell.CodeOn(0) == 0) is { } free
                && TileGeometry.GetManhattanDistance(free, startPos) is var distance
                && distance < best)
            {
                (nearest, best, movementVector) = (free, distance, TileGeometry.GetVecFromMovementDir(dir));
                Log.Info($"set minAmount: {distance}");
            }
        }

        return nearest;
    }

    public static bool IsClearShotPosition(Vec2 targetPos, Vec2 myPos) =>
        TileGeometry.GetDirAlignedToTarget(targetPos, myPos) is not Dir.None and var dir
        && Cells.Line(myPos, dir, TileGeometry.GetManhattanDistance(targetPos, myPos) + 1).All(cell => cell.CodeOn(0) == 0);

    /// <summary>The free neighbours to the left and right when the vertical is to be avoided, else above and below.</summary>
    public static List<Vec2> GetFreeTilesAround(Vec2 posOrigin, bool avoidVertical, int floor)
    {
        List<Vec2> line =
            [.. Cells.Block(posOrigin.x, posOrigin.y).Where(cell => avoidVertical ? cell.y == posOrigin.y : cell.x == posOrigin.x)];
        line.ForEach(cell => Log.Info($"checking {cell.x}:{cell.y}"));
        return line.FindAll(cell => !cell.IsEqualTo(posOrigin) && cell.CodeOn(floor) == 0);
    }

    public static List<Vec2> GetFreeTilesAround(Vec2 posOrigin) =>
        [.. Cells.Block(posOrigin.x, posOrigin.y, withCentre: false).Where(cell => cell.CodeOn(0) == 0)];

    /// <summary>A safe, empty cell within a radius; the target itself if there is none.</summary>
    public static Vec2 GetRandomNearPosition(Vec2 targetPos, int radius, int rowToAvoid)
    {
        List<Vec2> candidates =
        [
            .. from cell in Cells.Block(targetPos.x, targetPos.y, radius)
               where cell.y != rowToAvoid && cell.CodeOn(0) == 0 && cell.CodeOn(Level.PATH_FLOOR) == 0
                   && !ActorQueries.IsAnyPlayerInPosition(cell.x, cell.y)
               select cell,
        ];
        return candidates.Count > 0 ? Rng.Pick(candidates) : targetPos;
    }

    private static bool BlocksRun(int x, int y, int floor, bool ignoreWeak)
    {
        int code = Grid.GetTileValue(x, y, floor);
        return (code != 0 && !(ignoreWeak && code == Level.WEAK_ID))
            || (InStory && Grid.GetTileValue(x, y, Level.PAINT_FLOOR) is not (0 or Level.HOLE_ID or Level.COLLECTABLE_ID));
    }
}
