namespace Vobli;

/// <summary>One cell of a <see cref="GridGraph"/>, with the notes that a search keeps on it.</summary>
public sealed class Node(int x, int y) : IComparable<Node>
{
    public int X { get; } = x;

    public int Y { get; } = y;

    public Vector2 Position => new(X, Y);

    /// <summary>The cost of the best way here that the last search to reach it found.</summary>
    public float Priority { get; set; }

    /// <summary>The cell before this one on that way; null while the running search has not reached it.</summary>
    internal Node? CameFrom { get; set; }

    public int CompareTo(Node? other) => other is null ? 1 : Priority.CompareTo(other.Priority);
}
