namespace Vobli;

/// <summary>The cells of a laser beam: a whole row or column, with a switch at each end.</summary>
public static class BeamCells
{
    /// <summary>Fills the line through a cell, and returns its two switches.</summary>
    public static List<Vec2> Write(Vec2 pos, int dir)
    {
        CellBlock line = Dir.IsHorizontal(dir)
            ? new CellBlock(0, pos.y, Level.instance.levelWidth - 1, pos.y)
            : new CellBlock(pos.x, 0, pos.x, Level.instance.levelHeight - 1);
        foreach (var (x, y) in line)
        {
            Ground.Set(x, y, IsEnd(line, x, y) ? Level.LASER_SWITCH_ID : Level.LASER_WALL_ID);
        }

        return [new Vec2(line.Left, line.Top), new Vec2(line.Right, line.Bottom)];
    }

    /// <summary>Gives the ends back to the fence, and frees the rest but for the cells that another beam crosses.</summary>
    public static void Clear(LaserObject beam)
    {
        (Vec2 first, Vec2 last) = (beam.switchPositions[0], beam.switchPositions[1]);
        var line = new CellBlock(first.x, first.y, last.x, last.y);
        foreach (var (x, y) in line)
        {
            int beside = Dir.IsHorizontal(beam.dir) ? Ground.At(x, y - 1) : Ground.At(x - 1, y);
            if (IsEnd(line, x, y))
            {
                Ground.Set(x, y, Level.LASER_WALL_ID);
            }
            else if (beside != Level.LASER_WALL_ID)
            {
                Ground.Set(x, y, Ground.Empty);
            }
        }
    }

    private static bool IsEnd(CellBlock line, int x, int y) => (x, y) == (line.Left, line.Top) || (x, y) == (line.Right, line.Bottom);
}
