namespace Vobli;

/// <summary>A room's cells as a graph in which each is joined to its four neighbours.</summary>
public sealed class GridGraph
{
    private const int ForestCost = 2;

    /// <summary>Left, down, right, up. This order decides between paths of equal length.</summary>
    private static readonly (int X, int Y)[] Steps = [(-1, 0), (0, 1), (1, 0), (0, -1)];

    private readonly List<Node> neighbours = [];

    public GridGraph(int w, int h)
    {
        (Width, Height, Grid, Walls, Forests) = (w, h, new Node[w, h], new CellSet(w, h), new CellSet(w, h));
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
            {
                Grid[x, y] = new Node(x, y);
            }
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Indexed [x, y].</summary>
    public Node[,] Grid { get; }

    public CellSet Walls { get; }

    /// <summary>Cells that cost more to enter.</summary>
    public CellSet Forests { get; }

    public bool InBounds(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public bool Passable(int x, int y) => !Walls.Contains(x, y);

    public int Cost(Node b) => Forests.Contains(b.X, b.Y) ? ForestCost : 1;

    /// <summary>The cells that can be entered from a node. The next call reuses the list.</summary>
    public List<Node> Neighbours(Node n)
    {
        neighbours.Clear();
        foreach (var (stepX, stepY) in Steps)
        {
            var (x, y) = (n.X + stepX, n.Y + stepY);
            if (InBounds(x, y) && Passable(x, y))
            {
                neighbours.Add(Grid[x, y]);
            }
        }

        return neighbours;
    }
}
