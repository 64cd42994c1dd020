using static Vobli.TileElement;

namespace Vobli.Workbench;

/// <summary>The layout rules that the game's code imposes on every level, and on arenas. docs/levels.md lists them.</summary>
public static class LevelRules
{
    /// <summary>The grid has one layer for each row, and five are in use.</summary>
    private const int FewestRows = 5;
    private const int Starts = 4;

    private static readonly Action<Survey>[] ForEveryLevel =
        [HasClosedBorder, KeepsFeaturesApart, LeavesBigTurretsRoom, KeepsStairsClear, HasSignsThatSpeak];
    private static readonly Action<Survey>[] ForArenas = [HasFourStarts, HasNoSealedPocket, KeepsPaintClear];

    public static void Check(IEnumerable<string> paths, ContentCheck check)
    {
        // Cells are worked out with the tuning store's tile size.
        Entity.Create("Tuning").Add<GameConfig>();
        var levels = new List<Survey>();
        var names = new List<string>();
        foreach (string path in paths)
        {
            names.Add(path[LevelFormat.PathPrefix.Length..]);
            check.Try(() => levels.Add(new Survey(Runtime.Content.Template(path))));
        }

        foreach (Survey level in levels)
        {
            Array.ForEach(
                level.Name.Contains('/') ? ForEveryLevel : [.. ForEveryLevel, .. ForArenas], rule => check.Try(() => rule(level)));
        }

        StoryRules.Check(names, levels, check);
    }

    private static void HasClosedBorder(Survey level)
    {
        level.Demand(level.Height >= FewestRows, $"a level needs {FewestRows} rows");
        foreach (var cell in level.AllCells.Where(
            cell => cell.X == 0 || cell.Y == 0 || cell.X == level.Width - 1 || cell.Y == level.Height - 1))
        {
            bool closed = level.On(cell)
                .Any(tile => tile is Door or DoorEndLevel or Saw || (Survey.IsSolid(tile) && !Survey.IsBlock(tile)));
            level.Demand(closed, $"the border is open at {cell}");
        }

        foreach (TileElement tile in level.Tiles)
        {
            level.Demand(
                Survey.Footprint(tile).All(level.IsInside), $"the {tile.tileType} at {Survey.CellOf(tile)} reaches outside the grid");
        }
    }

    /// <summary>
    /// Both floors share one layer of ground features, and whatever a block drops would erase the one under it.
    /// A feature that appears later, as a broken bridge's holes do, is meant to take its cell over.
    /// </summary>
    private static void KeepsFeaturesApart(Survey level)
    {
        foreach (var cell in level.AllCells)
        {
            int features = level.On(cell)
                .Where(tile => tile.conditionToShow == ConditionToShow.None)
                .Count(tile => tile.FeatureCode != 0 || tile is Spikes or SingleSpike || tile.tileType == TileType.Checkpoint);
            level.Demand(features <= 1, $"two ground features share {cell}");
            level.Demand(features == 0 || !level.On(cell).Any(Survey.IsBlock), $"a block stands on the ground feature at {cell}");
        }
    }

    private static void LeavesBigTurretsRoom(Survey level)
    {
        foreach (EnemyTileElement turret in level.Tiles.OfType<EnemyTileElement>().Where(enemy => enemy.enemyType.IsBigTurret()))
        {
            var (x, y) = Survey.CellOf(turret);
            var covered = from row in new[] { y - 1, y } from column in new[] { x - 1, x, x + 1 } select (column, row);
            level.Demand(covered.All(cell => level.IsFree(cell, turret.floor)), $"the big turret at {(x, y)} needs its 3 by 2 cells free");
        }
    }

    /// <summary>Front stairs carry a duck to their other end whatever stands there.</summary>
    private static void KeepsStairsClear(Survey level)
    {
        foreach (var (x, y) in level.Tiles.OfType<Stairs>().Where(stairs => stairs.stairsType == StairsType.Front).Select(Survey.CellOf))
        {
            level.Demand(
                level.IsFree((x, y - 1), floor: 1) && level.IsFree((x, y + 1)), $"the stairs at {(x, y)} need both their ends free");
        }
    }

    private static void HasSignsThatSpeak(Survey level)
    {
        // That each page's key is a text is held to while the level loads.
        foreach (Sign sign in level.Tiles.OfType<Sign>())
        {
            level.Demand(sign.textsToShow.Length > 0, $"the sign at {Survey.CellOf(sign)} has nothing to say", sign.Source);
        }
    }

    private static void HasFourStarts(Survey arena) =>
        arena.Demand(arena.Of(TileType.Mark).Count() == Starts, $"an arena needs {Starts} starts");

    /// <summary>A duck can respawn on any free cell, and a bot cannot dig itself out of a nook.</summary>
    private static void HasNoSealedPocket(Survey arena)
    {
        HashSet<(int X, int Y)> unreached = [.. arena.AllCells.Where(cell => arena.IsFree(cell))];
        unreached.ExceptWith(Survey.Flood(arena.Of(TileType.Mark).Take(1).Select(Survey.CellOf), unreached.Contains));
        arena.Demand(unreached.Count == 0, $"{unreached.FirstOrDefault()} lies in a sealed pocket");
    }

    private static void KeepsPaintClear(Survey arena)
    {
        if (!arena.Name.EndsWith("_paint"))
        {
            return;
        }

        arena.Demand(!arena.Tiles.Any(tile => tile is Spikes or Saw), "a paint arena has no traps or saws");
        arena.Demand(arena.Of(TileType.Mark).Count(start => start.team == 0) == Starts / 2, "each team needs two starts");
        foreach (var cell in arena.Of(TileType.Paint).Select(Survey.CellOf))
        {
            arena.Demand(arena.IsFree(cell), $"something solid stands on the paint at {cell}");
        }
    }
}
