using static Vobli.TileElement;

namespace Vobli;

/// <summary>The questions that actors, bombs, planners and the camera ask of the playfield. None of them changes it.</summary>
public static class Utils
{
    /// <summary>Asks a run to go on for the grid's whole extent.</summary>
    public const int WholeExtent = -1;

    private const int Nobody = -1;
    private const int NoPileYet = 99;
    private const int BombLayers = 3;

    private static Level Grid => Level.instance;

    private static List<LiveThing> Actors => GameManager.instance.players;

    private static bool InStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    // Positions and directions

    /// <summary>Truncates towards 0, so a row is the negated result for a y.</summary>
    public static int GetTileFromPosition(float position) => (int)MathF.Floor(position) / GameConfig.instance.TILE_SIZE;

    public static Vec2 GetVecFromMovementDir(int movementDir) => new(Dir.ColumnStep(movementDir), -Dir.RowStep(movementDir));

    public static Vec2 GetPositionFromFacingDir(int posX, int posY, int facingDir) =>
        new(posX + Dir.ColumnStep(facingDir), posY + Dir.RowStep(facingDir));

    public static Vec2 GetBackwardsPosition(int posX, int posY, int facingDir) =>
        new(posX - Dir.ColumnStep(facingDir), posY - Dir.RowStep(facingDir));

    public static int SetFacingDirFromLastMovement(int movingX, int movingY) => (movingX, movingY) switch
    {
        (-1, _) => Dir.Left,
        (1, _) => Dir.Right,
        (_, -1) => Dir.Down,
        (_, 1) => Dir.Up,
        _ => Dir.None,
    };

    public static int GetIntDirFromVecDir(Vec2 movementDir) => SetFacingDirFromLastMovement(movementDir.x, movementDir.y);

    public static int GetOppositeDirectionFromDir(int movementDir) => movementDir switch
    {
        Dir.Left => Dir.Right,
        Dir.Up => Dir.Down,
        Dir.Down => Dir.Up,
        _ => Dir.Left,
    };

    public static bool IsOppositeDirection(int dirA, int dirB) => Math.Abs(dirA - dirB) == 2;

    public static bool IsOppositeDirection(Vec2 dirA, Vec2 dirB) => (dirA.x != dirB.x) ^ (dirA.y != dirB.y);

    public static List<Vec2> GetValidPositionsAround(Vec2 currentPos) =>
        [currentPos.Step(Dir.Left), currentPos.Step(Dir.Up), currentPos.Step(Dir.Right), currentPos.Step(Dir.Down)];

    public static bool IsPosOutOfBounds(int posX, int posY) =>
        posX < 0 || posY < 0 || posX >= Grid.levelWidth || posY >= Grid.levelHeight;

    public static int GetManhattanDistance(Vec2 targetPosition, Vec2 myPosition) =>
        Math.Abs(targetPosition.x - myPosition.x) + Math.Abs(targetPosition.y - myPosition.y);

    /// <summary>Axis 0 asks for a shared column, 1 for a shared row, -1 for either.</summary>
    public static bool IsAlignedToPosition(Vec2 targetPos, Vec2 myPos, int axisToCheck) =>
        (axisToCheck is 0 or -1 && targetPos.x == myPos.x) || (axisToCheck is 1 or -1 && targetPos.y == myPos.y);

    /// <summary>Along the larger distance; a tie goes to the vertical.</summary>
    public static int GetFacingDirectionToTarget(Vec2 myPosition, Vec2 targetPosition)
    {
        var (dx, dy) = (targetPosition.x - myPosition.x, targetPosition.y - myPosition.y);
        if (Math.Abs(dy) < Math.Abs(dx))
        {
            return dx < 0 ? Dir.Left : Dir.Right;
        }

        return dy < 0 ? Dir.Up : Dir.Down;
    }

    public static int GetDirAlignedToTarget(Vec2 targetPos, Vec2 myPos) =>
        IsAlignedToPosition(targetPos, myPos, -1) ? GetFacingDirectionToTarget(myPos, targetPos) : Dir.None;

    /// <summary>The length of a straight move.</summary>
    public static int GetMovementMagnitude(Vec2 startPosition, Vec2 targetPosition) =>
        Math.Abs(targetPosition.x + targetPosition.y - (startPosition.x + startPosition.y));

    public static List<Vec2> GetTilestoTravel(Vec2 startPosition, Vec2 targetPosition, Vec2 movementVector) =>
    [
        .. Enumerable.Range(1, GetMovementMagnitude(startPosition, targetPosition))
            .Select(step => new Vec2(startPosition.x + (step * movementVector.x), startPosition.y - (step * movementVector.y))),
    ];

    /// <summary>The piece of a paint blast at an offset from its centre, y up.</summary>
    public static TileExplosionId GetExplosionIdFromPosition(Vec2 dist) => dist switch
    {
        (-1, 1) => TileExplosionId.UpLeft,
        (0, 1) => TileExplosionId.UpCenter,
        (1, 1) => TileExplosionId.UpRight,
        (-1, 0) => TileExplosionId.MiddleLeft,
        (1, 0) => TileExplosionId.MiddleRight,
        (-1, -1) => TileExplosionId.DownLeft,
        (0, -1) => TileExplosionId.DownCenter,
        (1, -1) => TileExplosionId.DownRight,
        _ => TileExplosionId.MiddleCenter,
    };

    // Actors on tiles

    public static bool IsAnyPlayerInPosition(int posX, int posY) => FirstOn(posX, posY, Nobody, null) is not null;

    public static bool IsOtherPlayerInPosition(int playerID, int posX, int posY, int currentFloor) =>
        FirstOn(posX, posY, playerID, currentFloor) is not null;

    public static int GetOtherPlayerInPositionID(int playerID, int posX, int posY, int currentFloor) =>
        FirstOn(posX, posY, playerID, currentFloor)?.playerId ?? Nobody;

    public static LiveThing? GetPlayerIn(int posX, int posY, int idToSkip) => FirstOn(posX, posY, idToSkip, null);

    public static int GetPlayerPositionInArray(int id) => Actors.FindIndex(actor => actor.playerId == id);

    /// <summary>Whether the attacker with this id is of another team. A hazard, or an attacker who has left, is not.</summary>
    public static bool IsHitByEnemy(int playerId, int team) =>
        Actors.Find(actor => actor.playerId == playerId) is { } attacker && attacker.teamColor != team;

    public static bool IsAnyEnemyAlive() => Actors.Exists(actor => (actor.isEnemy || actor.isAI) && !actor.isDead);

    /// <summary>The actors that a 3 by 3 blast reaches. In the story a large actor is reached anywhere on its footprint.</summary>
    public static List<LiveThing> GetPlayersAround(int posX, int posY) => Actors.FindAll(actor =>
    {
        var (x, y) = actor.GetCurrentPosition();
        var (halfWidth, height) = InStory && actor.hitArea is { } area ? (area.x, area.y) : (0, 0);
        return Math.Abs(x - posX) <= 1 + halfWidth && posY <= y + 1 && posY >= y - height - 1;
    });

    public static List<LiveThing> GetPlayersInRowColumn(int posX, int posY, int tilesAmount)
    {
        var centre = new Vec2(posX, posY);
        return Actors.FindAll(actor =>
            actor.GetCurrentPosition() is var cell && IsAlignedToPosition(cell, centre, -1)
            && GetManhattanDistance(cell, centre) <= tilesAmount);
    }

    // The 3 by 3 block

    public static List<Bomb> GetBombsAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY)
        from layer in Enumerable.Range(0, BombLayers)
        where cell.CodeOn(layer) == Level.BURIED_ID || (layer == 0 && cell.CodeOn(layer) == Level.BOMB_ID)
        select UnexplodedBombOn(cell, layer));

    public static List<TileElement> GetBreakablesAround(int posX, int posY, int floor) =>
        BreakablesOn(Cells.Block(posX, posY), floor).FindAll(tile => !tile.breakableByBoss);

    public static List<TileElement> GetWeakStrongersAround(int posX, int posY, int floor) =>
        Existing(Cells.Block(posX, posY).Where(cell => cell.CodeOn(floor) == Level.WEAK_STRONGER_ID).Select(TileOn));

    public static List<TileElement> GetPaintTilesAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY, withCentre: false)
        where cell.CodeOn(Level.PAINT_FLOOR) == Level.PAINT_ID
        select Grid.paintTileElements[cell.y][cell.x]);

    public static List<TileElement> GetWallTilesAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY, withCentre: false)
        where cell.CodeOn(0) == Level.WALL_ID
        select Grid.paintedWallTileObjects[cell.y][cell.x].IfAlive()?.Find<TileElement>());

    public static List<PowerUp> GetPowerupsAround(int posX, int posY) => Existing(
        from cell in Cells.Block(posX, posY)
        where cell.CodeOn(Level.PAINT_FLOOR) == Level.POWERUP_ID
        select Grid.powerUpArray[cell.y][cell.x]);

    public static bool IsBossAround(int posX, int posY) => IsValueAround(Level.BOSS_ID, new Vec2(posX, posY));

    public static bool IsValueAround(int value, Vec2 pos) => GetValueAroundPos(value, pos) is not null;

    public static Vec2? GetValueAroundPos(int value, Vec2 pos) =>
        Cells.Block(pos.x, pos.y).FirstOrDefault(cell => cell.CodeOn(0) == value);

    /// <summary>A door, a pick-up, paint or a hazard's footprint lies on the cell.</summary>
    public static bool HasGroundFeature(int posX, int posY) =>
        Grid.GetTileValue(posX, posY, Level.PAINT_FLOOR) != 0 || Grid.GetTileValue(posX, posY, Level.PATH_FLOOR) != 0;

    /// <summary>Only the four straight neighbours count.</summary>
    public static bool SpikesAround(int posX, int posY)
    {
        foreach (int dir in Dir.All)
        {
            if (Grid.GetTileValue(posX + Dir.ColumnStep(dir), posY + Dir.RowStep(dir), 0) == Level.SPIKE_ID)
            {
                return true;
            }
        }

        return false;
    }

    // A blast's cross, and dropping a bomb

    public static List<Bomb> GetBombsInRowColumn(int posX, int posY, int tilesAmount, int floor) => Existing(
        from cell in Cells.Cross(posX, posY, tilesAmount)
        where cell.CodeOn(floor) == Level.BOMB_ID
        select UnexplodedBombOn(cell, floor));

    public static List<Vec2> GetPositionsInRowColumn(int posX, int posY, int tilesAmount) =>
        [.. Cells.Cross(posX, posY, tilesAmount).Where(cell => cell.x != posX || cell.y != posY)];

    public static List<TileElement> GetBreakablesRowAndColumn(int posX, int posY, int tilesAmount, int floor) =>
        BreakablesOn(Cells.Cross(posX, posY, tilesAmount), floor);

    public static int GetDamageFromSource(string sourceName) => sourceName switch
    {
        Bomb.BOMB_EXPLOSION_STR => GameConfig.instance.BOMB_EXPLOSION_DAMAGE,
        Bomb.BOMB_HIT_STR => GameConfig.instance.BOMB_HIT,
        _ => 0,
    };

    /// <summary>The first layer of paint pieces that is free on a cell; -1 when all are taken.</summary>
    public static int GetFloorAvailableForExplosion(Vec2 explosionPosition) => Enumerable.Range(0, Grid.explosionTilesFloors)
        .FirstOrDefault(layer => !Grid.GetTileExplosion(explosionPosition.x, explosionPosition.y, layer).IsAlive(), -1);

    public static bool CanSpawnBombInPosition(Vec2 pos, int floor)
    {
        bool onCheckpoint = InStory && pos.CodeOn(floor) == Level.CHECKPOINT_ID
            && pos.CodeOn(Level.PAINT_FLOOR) == Level.CHECKPOINT_ID;
        return (pos.CodeOn(floor) == 0 || onCheckpoint) && !IsAnyPlayerInPosition(pos.x, pos.y);
    }

    // Runs along a direction

    /// <summary>The free tiles after the start tile, up to an obstacle or an actor.</summary>
    public static int GetAmountOfEmptyTilesInDir(int fromX, int fromY, int facingDir, int amountToCheck, int floor, bool ignoreWeak)
    {
        int limit = amountToCheck == WholeExtent ? Cells.Extent(facingDir) : amountToCheck;
        int passed = 0;
        for (; passed < limit; passed++)
        {
            fromX += Dir.ColumnStep(facingDir);
            fromY += Dir.RowStep(facingDir);
            if (BlocksRun(fromX, fromY, floor, ignoreWeak) || IsAnyPlayerInPosition(fromX, fromY))
            {
                break;
            }
        }

        return passed;
    }

    /// <summary>The free tiles from the start tile itself up to an obstacle; actors are none.</summary>
    public static List<Vec2> GetFreeTilesInDir(int fromX, int fromY, int facingDir, int amountToCheck, int floor, bool ignoreWeak) =>
    [
        .. Line(new Vec2(fromX, fromY), facingDir, 1 + (amountToCheck == WholeExtent ? Cells.Extent(facingDir) : amountToCheck))
            .TakeWhile(cell => !BlocksRun(cell.x, cell.y, floor, ignoreWeak)),
    ];

    /// <summary>Whether the first actor in a direction is a human, whatever walls and floors lie between.</summary>
    public static bool IsMainPlayerFirstAligned(int fromX, int fromY, int facingDir, int floor) =>
        Line(GetPositionFromFacingDir(fromX, fromY, facingDir), facingDir, Cells.Extent(facingDir))
            .Select(cell => GetPlayerIn(cell.x, cell.y, Nobody))
            .FirstOrDefault(actor => actor is not null) is { isAI: false };

    /// <summary>The nearest free ground tile in any of the four directions, and the vector that leads to it.</summary>
    public static Vec2 GetFirstMatchingTileInDir(Vec2 startPos, int tileValue, int movementDir, out Vec2? movementVector)
    {
        (Vec2 nearest, int best, movementVector) = (startPos, int.MaxValue, null);
        foreach (int dir in Dir.All)
        {
            if (Line(startPos, dir, Cells.Extent(dir)).FirstOrDefault(cell => cell.CodeOn(0) == 0) is { } free
                && GetManhattanDistance(free, startPos) is var distance
                && distance < best)
            {
                (nearest, best, movementVector) = (free, distance, GetVecFromMovementDir(dir));
                Log.Info($"set minAmount: {distance}");
            }
        }

        return nearest;
    }

    public static bool IsClearShotPosition(Vec2 targetPos, Vec2 myPos) =>
        GetDirAlignedToTarget(targetPos, myPos) is not Dir.None and var dir
        && Line(myPos, dir, GetManhattanDistance(targetPos, myPos) + 1).All(cell => cell.CodeOn(0) == 0);

    // Where to shoot from, and where to stand

    /// <summary>In each direction from the target, the cell before the first obstacle, if that is not the target's own.</summary>
    public static List<Vec2> GetAisleEndsFromPlayerPosition(Vec2 targetPosition, bool evaluateClosestAisleTile, int floor)
    {
        var ends = new List<Vec2>();
        foreach (int dir in Dir.All)
        {
            int distance = DistanceToObstacle(targetPosition, dir, floor);
            if (distance >= 2 && targetPosition.Step(dir, distance).CodeOn(floor) > 0)
            {
                ends.Add(targetPosition.Step(dir, distance - 1));
            }
        }

        return ends;
    }

    public static Vec2 GetNearestShootPosition(List<Vec2> shootPositions, Vec2 myPosition) =>
        shootPositions.MinBy(position => GetManhattanDistance(position, myPosition))!;

    /// <summary>The nearest cell two clear steps from the player; (-1, -1) if there is none.</summary>
    public static Vec2 GetForestShootPosition(Vec2 playerPos, int playerFloor, Vec2 enemyPosition)
    {
        const int Range = 2;
        var candidates = new List<Vec2>();
        foreach (int dir in Dir.All)
        {
            if (GetAmountOfEmptyTilesInDir(playerPos.x, playerPos.y, dir, Range, playerFloor, ignoreWeak: true) == Range)
            {
                candidates.Add(playerPos.Step(dir, Range));
            }
        }

        return candidates.Count > 0 ? GetNearestShootPosition(candidates, enemyPosition) : new Vec2(-1, -1);
    }

    public static int GetDirAlignedToBreakableTile(Vec2 playerPos)
    {
        foreach (int dir in (ReadOnlySpan<int>)[Dir.Left, Dir.Right, Dir.Down, Dir.Up])
        {
            if (playerPos.Step(dir, 1 + DistanceToObstacle(playerPos.Step(dir), dir, 0)).CodeOn(0) == Level.WEAK_ID)
            {
                return dir;
            }
        }

        return Dir.None;
    }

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
                   && !IsAnyPlayerInPosition(cell.x, cell.y)
               select cell,
        ];
        return candidates.Count > 0 ? Rng.Pick(candidates) : targetPos;
    }

    // What the camera frames

    public static float GetLeftestPlayerX() => PositionOf(FarthestDuck(-Vector2.UnitX)).X;

    public static float GetRightestPlayerX() => PositionOf(FarthestDuck(Vector2.UnitX)).X;

    /// <summary>Also tells the HUD who is highest, so that it can fade out of that duck's way.</summary>
    public static float GetHighestPlayerY()
    {
        int highest = FarthestDuck(Vector2.UnitY);
        if (highest != Nobody)
        {
            HudManager.instance.CheckBarsAgainstPlayer(highest);
        }

        return PositionOf(highest).Y;
    }

    public static float GetLowestPlayerY() => PositionOf(FarthestDuck(-Vector2.UnitY)).Y;

    public static int GetLeftestCoin() => FarthestPile(Dir.Left)?.x ?? NoPileYet;

    public static int GetRightestCoin() => FarthestPile(Dir.Right)?.x ?? 0;

    public static int GetHighestCoin() => FarthestPile(Dir.Up)?.y ?? NoPileYet;

    public static int GetLowestCoin() => FarthestPile(Dir.Down)?.y ?? 0;

    // Text

    /// <summary>Puts zeros before a number below 10.</summary>
    public static string SetStringDecimals(float f, int amountOfDecimals) =>
        new string('0', f < 10 ? amountOfDecimals : 0) + f.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int GetStageNumberFromString(string str) => int.Parse(str.AsSpan(str.LastIndexOf('_') + 1));

    private static LiveThing? FirstOn(int x, int y, int idToSkip, int? floor)
    {
        foreach (LiveThing actor in Actors)
        {
            if (actor.playerId != idToSkip && actor.GetCurrentTileX() == x && actor.GetCurrentTileY() == y
                && (floor ?? actor.currentFloor) == actor.currentFloor)
            {
                return actor;
            }
        }

        return null;
    }

    private static List<T> Existing<T>(IEnumerable<T?> found)
        where T : Component => [.. found.OfType<T>().Where(thing => thing.IsAlive())];

    private static TileElement? TileOn(Vec2 cell) => Grid.GetTileObject(cell.x, cell.y).IfAlive()?.Find<TileElement>();

    private static List<TileElement> BreakablesOn(IEnumerable<Vec2> cells, int floor) =>
        Existing(cells.Where(cell => cell.CodeOn(floor) is Level.BREAKABLE_ID or Level.WEAK_ID).Select(TileOn));

    private static Bomb? UnexplodedBombOn(Vec2 cell, int layer) =>
        Grid.GetBombInArray(cell.x, cell.y, layer) is { } bomb && !bomb.IsCurrentState<BombState_Explode>() ? bomb : null;

    /// <summary>So many cells in a direction, the start first.</summary>
    private static IEnumerable<Vec2> Line(Vec2 start, int dir, int count) =>
        Enumerable.Range(0, Math.Max(count, 0)).Select(step => start.Step(dir, step));

    /// <summary>Steps to the first cell that is not free, the start included; the grid's edge ends the count too.</summary>
    private static int DistanceToObstacle(Vec2 start, int dir, int floor)
    {
        int distance = 0;
        while (start.Step(dir, distance).CodeOn(floor) == 0)
        {
            distance++;
        }

        return distance;
    }

    private static bool BlocksRun(int x, int y, int floor, bool ignoreWeak)
    {
        int code = Grid.GetTileValue(x, y, floor);
        return (code != 0 && !(ignoreWeak && code == Level.WEAK_ID))
            || (InStory && Grid.GetTileValue(x, y, Level.PAINT_FLOOR) is not (0 or Level.HOLE_ID or Level.COLLECTABLE_ID));
    }

    /// <summary>The list index of the living duck that stands farthest along an axis; the first of equals.</summary>
    private static int FarthestDuck(Vector2 axis)
    {
        (int farthest, float best) = (Nobody, float.MinValue);
        for (int i = 0; i < Actors.Count; i++)
        {
            if (Actors[i] is { isDead: false, isEnemy: false } && Vector2.Dot(PositionOf(i), axis) is var reach && reach > best)
            {
                (farthest, best) = (i, reach);
            }
        }

        return farthest;
    }

    private static Vector2 PositionOf(int index) => index == Nobody ? Vector2.Zero : Actors[index].Transform.LocalPosition;

    private static Vec2? FarthestPile(int dir)
    {
        (Vec2? farthest, int best) = (null, int.MinValue);
        for (int y = 0; y < Grid.levelHeight; y++)
        {
            for (int x = 0; x < Grid.levelWidth; x++)
            {
                if (Grid.GetCoinCollectionInArray(x, y) is { } pile
                    && (x * Dir.ColumnStep(dir)) + (y * Dir.RowStep(dir)) is var reach && reach > best)
                {
                    (farthest, best) = (pile.pos, reach);
                }
            }
        }

        return farthest;
    }
}
