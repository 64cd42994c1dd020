namespace Vobli;

/// <summary>Where bots and forest enemies shoot from, and which way a weak wall lies.</summary>
public static class Targeting
{
    /// <summary>In each direction from the target, the cell before the first obstacle, if that is not the target's own.</summary>
    public static List<Vec2> GetAisleEndsFromPlayerPosition(Vec2 targetPosition, bool evaluateClosestAisleTile, int floor)
    {
        var ends = new List<Vec2>();
        foreach (int dir in Dir.All)
        {
            int distance = Cells.StepsToObstacle(targetPosition, dir, floor);
            if (distance >= 2 && targetPosition.Step(dir, distance).CodeOn(floor) > 0)
            {
                ends.Add(targetPosition.Step(dir, distance - 1));
            }
        }

        return ends;
    }

    public static Vec2 GetNearestShootPosition(List<Vec2> shootPositions, Vec2 myPosition) =>
        shootPositions.MinBy(position => TileGeometry.GetManhattanDistance(position, myPosition))!;

    /// <summary>The nearest cell two clear steps from the player; (-1, -1) if there is none.</summary>
    public static Vec2 GetForestShootPosition(Vec2 playerPos, int playerFloor, Vec2 enemyPosition)
    {
        const int Range = 2;
        var candidates = new List<Vec2>();
        foreach (int dir in Dir.All)
        {
            if (FreeCells.GetAmountOfEmptyTilesInDir(playerPos.x, playerPos.y, dir, Range, playerFloor, ignoreWeak: true) == Range)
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
            if (playerPos.Step(dir, 1 + Cells.StepsToObstacle(playerPos.Step(dir), dir, 0)).CodeOn(0) == Level.WEAK_ID)
            {
                return dir;
            }
        }

        return Dir.None;
    }
}
