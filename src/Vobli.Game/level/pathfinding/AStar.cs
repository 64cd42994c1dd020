namespace Vobli;

/// <summary>The A* search for a shortest path. It allocates nothing but its answer.</summary>
public static class AStar
{
    /// <summary>The sequence number makes equal priorities leave in the order in which they came.</summary>
    private static readonly PriorityQueue<Node, (float Priority, int Sequence)> Frontier = new();

    public static float Heuristic(Node a, Node b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    /// <summary>The cells to enter, without the start. If the goal cannot be reached they lead to the last cell searched.</summary>
    public static List<Node> Search(GridGraph graph, Node start, Node goal)
    {
        foreach (Node node in graph.Grid)
        {
            node.CameFrom = null;
        }

        int sequence = 0;
        Node current = start;
        (start.CameFrom, start.Priority) = (start, 0);
        Frontier.Enqueue(start, (0, sequence++));
        while (Frontier.Count > 0 && (current = Frontier.Dequeue()) != goal)
        {
            foreach (Node next in graph.Neighbours(current))
            {
                float cost = current.Priority + graph.Cost(next);
                if (next.CameFrom is null || cost < next.Priority)
                {
                    (next.CameFrom, next.Priority) = (current, cost);
                    Frontier.Enqueue(next, (cost + Heuristic(next, goal), sequence++));
                }
            }
        }

        Frontier.Clear();
        return WalkBack(current, start);
    }

    private static List<Node> WalkBack(Node end, Node start)
    {
        var path = new List<Node>((int)end.Priority);
        for (Node node = end; node != start; node = node.CameFrom!)
        {
            path.Add(node);
        }

        path.Reverse();
        return path;
    }
}
