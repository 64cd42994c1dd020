namespace Vobli;

/// <summary>A set of the cells of one grid, kept as a flag for each. Cells outside the grid are never in it.</summary>
public sealed class CellSet(int width, int height)
{
    private readonly bool[] flags = new bool[width * height];

    public bool Contains(int x, int y) => Covers(x, y) && flags[(y * width) + x];

    public void Add(int x, int y)
    {
        if (Covers(x, y))
        {
            flags[(y * width) + x] = true;
        }
    }

    public void Clear() => Array.Clear(flags);

    private bool Covers(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;
}
