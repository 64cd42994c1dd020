namespace Vobli;

/// <summary>Cells and their places in the level's layers, and the shapes in which the grid is scanned.</summary>
public static class Cells
{
    /// <summary>The top-left corner of a cell. Rows lie at negative y.</summary>
    public static Vector2 Corner(int posX, int posY) => new Vector2(posX, -posY) * GameConfig.instance.TILE_SIZE;

    public static Vec2 At(Vector2 position) => new(TileGeometry.GetTileFromPosition(position.X), -TileGeometry.GetTileFromPosition(position.Y));

    /// <summary>The square round a cell as far as it is inside the grid, row by row from the top.</summary>
    public static IEnumerable<Vec2> Block(int x, int y, int radius = 1, bool withCentre = true)
    {
        for (int row = Math.Max(y - radius, 0); row <= Math.Min(y + radius, Level.instance.levelHeight - 1); row++)
        {
            for (int column = Math.Max(x - radius, 0); column <= Math.Min(x + radius, Level.instance.levelWidth - 1); column++)
            {
                if (withCentre || column != x || row != y)
                {
                    yield return new Vec2(column, row);
                }
            }
        }
    }

    /// <summary>A cell's row and then its column, up to a reach. The centre is in both.</summary>
    public static IEnumerable<Vec2> Cross(int x, int y, int reach)
    {
        IEnumerable<int> Within(int centre, int extent) => Enumerable.Range(0, extent).Where(at => Math.Abs(at - centre) <= reach);
        return Within(x, Level.instance.levelWidth).Select(column => new Vec2(column, y))
            .Concat(Within(y, Level.instance.levelHeight).Select(row => new Vec2(x, row)));
    }

    /// <summary>How many cells the grid has along a direction.</summary>
    public static int Extent(int dir) => Dir.IsHorizontal(dir) ? Level.instance.levelWidth : Level.instance.levelHeight;

    /// <summary>The cell so many steps away, which may lie outside the grid.</summary>
    public static Vec2 Step(this Vec2 from, int dir, int steps = 1) =>
        new(from.x + (steps * Dir.ColumnStep(dir)), from.y + (steps * Dir.RowStep(dir)));

    /// <summary>So many cells in a direction, the start first.</summary>
    public static IEnumerable<Vec2> Line(Vec2 start, int dir, int count) =>
        Enumerable.Range(0, Math.Max(count, 0)).Select(step => start.Step(dir, step));

    /// <summary>Steps to the first cell that is not free, the start included; the grid's edge ends the count too.</summary>
    public static int StepsToObstacle(Vec2 start, int dir, int floor)
    {
        int distance = 0;
        while (start.Step(dir, distance).CodeOn(floor) == 0)
        {
            distance++;
        }

        return distance;
    }

    /// <summary>The cell's code on a layer; -1 outside the grid.</summary>
    public static int CodeOn(this Vec2 cell, int layer) => Level.instance.GetTileValue(cell.x, cell.y, layer);
}
