/*
 * Writes grids of the level as text, one line for each row and a comma and space after each cell.
 * ChangeFloorToDebug picks the floor for the tile and bomb dumps; the coin grid has none.
 */
using System.Text;

namespace Vobli;

/// <summary>The grids as text, for the debug overlay.</summary>
public static class LevelDumps
{
    extension(Level level)
    {
        public void ChangeFloorToDebug(int floorToSet) => level.floorToDebug = floorToSet;

        public string DebugLevelTiles() => Dump(level.levelTiles.ElementAtOrDefault(level.floorToDebug), code => $"{code}");

        public string DebugBombTiles() =>
            Dump(level.bombArray.ElementAtOrDefault(level.floorToDebug), bomb => bomb.IsAlive() ? "B" : "-");

        public string DebugCoinTiles() => Dump(level.coinArray, pile => pile is null ? "-" : $"C: {pile.coinAmount}");
    }

    /// <summary>
    /// A floor out of range arrives here as null and gives an empty text.
    /// </summary>
    private static string Dump<T>(T[][]? grid, Func<T, string> describe)
    {
        var text = new StringBuilder();
        foreach (T[] row in grid ?? [])
        {
            text.AppendJoin("", row.Select(cell => $"{describe(cell)}, ")).Append('\n');
        }

        return text.ToString();
    }
}
