namespace Vobli;

/// <summary>Takes a bot or an enemy along a planned path, and tells what stands on the tile that it is entering.</summary>
public sealed class PathWalk(LiveThing walker)
{
    private List<Node> path = [];
    private int pathIndex;
    private Vector2 offsetInTile;

    public int TargetX { get; private set; }

    public int TargetY { get; private set; }

    /// <summary>The direction code of the step under way.</summary>
    public int Facing { get; private set; }

    public bool HasNextNode => pathIndex + 1 < path.Count;

    public bool IsTileAhead => TileAhead != 0;

    public bool IsBombAhead => TileAhead == Level.BOMB_ID;

    /// <summary>A bomb that will stay where it is, unlike one that slides past or is going off.</summary>
    public bool IsRestingBombAhead =>
        IsBombAhead
        && Level.instance.GetBombInArray(TargetX, TargetY, walker.currentFloor).IfAlive() is { } bomb
        && (bomb.IsCurrentState<BombState_Spawn>() || bomb.IsCurrentState<BombState_Idle>());

    public bool IsActorAhead => ActorQueries.IsOtherPlayerInPosition(walker.playerId, TargetX, TargetY, walker.currentFloor);

    /// <summary>Whether this frame's move would use up the way to the node.</summary>
    public bool ReachesNode => ToNode.Length() - Stride <= 0;

    private int TileAhead => Level.instance.GetTileValue(TargetX, TargetY, walker.currentFloor);

    private float Stride => Time.Delta * walker.currentSpeed;

    /// <summary>Measured afresh, so that a walker that was stopped between two tiles glides back into line.</summary>
    private Vector2 ToNode => offsetInTile + Cells.Corner(TargetX, TargetY) - walker.Transform.Position;

    /// <summary>Stands before the path's first node.</summary>
    /// <param name="nodes">The tiles to enter, in order.</param>
    /// <param name="offsetX">How far right of a tile's corner the walker stands.</param>
    /// <param name="offsetY">How far below it.</param>
    public void Begin(List<Node> nodes, float offsetX, float offsetY) =>
        (path, pathIndex, offsetInTile) = (nodes, -1, new Vector2(offsetX, -offsetY));

    public void TakeNextNode()
    {
        Node node = path[++pathIndex];
        (TargetX, TargetY) = (node.X, node.Y);
        Facing = TileGeometry.SetFacingDirFromLastMovement(TargetX - walker.GetCurrentTileX(), walker.GetCurrentTileY() - TargetY);
    }

    public void Advance() => walker.Transform.Position += Vector2.Normalize(ToNode) * Stride;
}
