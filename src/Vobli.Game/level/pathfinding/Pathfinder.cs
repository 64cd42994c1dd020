namespace Vobli;

/// <summary>A test bed for the path search: a graph that is described in content instead of taken from a level.</summary>
public sealed class Pathfinder : Component
{
    public int GraphWidth;
    public int GraphHeight;
    public Vector2 StartNodePosition;
    public Vector2 GoalNodePosition;
    public List<Vector2> Walls = [];
    public List<Vector2> Forests = [];

    /// <summary>The path to be shown.</summary>
    public List<Node> DrawGizmos()
    {
        var graph = new GridGraph(GraphWidth, GraphHeight);
        Walls.ForEach(cell => graph.Walls.Add((int)cell.X, (int)cell.Y));
        Forests.ForEach(cell => graph.Forests.Add((int)cell.X, (int)cell.Y));
        return AStar.Search(graph, NodeAt(StartNodePosition), NodeAt(GoalNodePosition));

        Node NodeAt(Vector2 cell) => graph.Grid[(int)cell.X, (int)cell.Y];
    }
}
