/*
 * Converts between world positions, grid cells, direction codes and movement vectors, and answers
 * questions of distance and alignment. Two conventions for y meet here: cell rows grow downwards,
 * while a movement vector's y points up, so the methods that cross from one to the other flip the
 * sign. A direction code can be turned into a vector, which GetTilestoTravel then expands into
 * cells. Nothing is stored; only the tile size and the level's dimensions are read from shared
 * instances.
 */
using static Vobli.TileElement;

namespace Vobli;

/// <summary>Tiles of a position, directions and their vectors, and the cells that a straight move passes.</summary>
public static class TileGeometry
{
    /// <summary>Truncates towards 0, so a row is the negated result for a y.</summary>
    public static int GetTileFromPosition(float position) => (int)MathF.Floor(position) / GameConfig.instance.TILE_SIZE;

    /// <summary>
    /// The row step is negated because the result is a y-up vector, not a cell offset; adding it
    /// straight to a cell would move the wrong way vertically.
    /// </summary>
    public static Vec2 GetVecFromMovementDir(int movementDir) => new(Dir.ColumnStep(movementDir), -Dir.RowStep(movementDir));

    public static Vec2 GetPositionFromFacingDir(int posX, int posY, int facingDir) =>
        new(posX + Dir.ColumnStep(facingDir), posY + Dir.RowStep(facingDir));

    public static Vec2 GetBackwardsPosition(int posX, int posY, int facingDir) =>
        new(posX - Dir.ColumnStep(facingDir), posY - Dir.RowStep(facingDir));

    /// <summary>
    /// Expects y-up steps of exactly -1, 0 or 1. Horizontal is matched first, so (1, 1) gives
    /// Right; (0, 0) or a longer step such as (0, 2) gives None.
    /// </summary>
    public static int SetFacingDirFromLastMovement(int movingX, int movingY) => (movingX, movingY) switch
    {
        (-1, _) => Dir.Left,
        (1, _) => Dir.Right,
        (_, -1) => Dir.Down,
        (_, 1) => Dir.Up,
        _ => Dir.None,
    };

    public static int GetIntDirFromVecDir(Vec2 movementDir) => SetFacingDirFromLastMovement(movementDir.x, movementDir.y);

    /// <summary>
    /// Right and any other value, Dir.None included, fall through to Left.
    /// </summary>
    public static int GetOppositeDirectionFromDir(int movementDir) => movementDir switch
    {
        Dir.Left => Dir.Right,
        Dir.Up => Dir.Down,
        Dir.Down => Dir.Up,
        _ => Dir.Left,
    };

    /// <summary>
    /// Relies on opposite directions being numbered two apart.
    /// </summary>
    public static bool IsOppositeDirection(int dirA, int dirB) => Math.Abs(dirA - dirB) == 2;

    /// <summary>
    /// For unit vectors along an axis, opposites differ in one component only: (1, 0) and (-1, 0)
    /// pass, while (1, 0) and (0, 1) differ in both and fail.
    /// </summary>
    public static bool IsOppositeDirection(Vec2 dirA, Vec2 dirB) => (dirA.x != dirB.x) ^ (dirA.y != dirB.y);

    public static List<Vec2> GetValidPositionsAround(Vec2 currentPos) =>
        [currentPos.Step(Dir.Left), currentPos.Step(Dir.Up), currentPos.Step(Dir.Right), currentPos.Step(Dir.Down)];

    public static bool IsPosOutOfBounds(int posX, int posY) =>
        posX < 0 || posY < 0 || posX >= Level.instance.levelWidth || posY >= Level.instance.levelHeight;

    public static int GetManhattanDistance(Vec2 targetPosition, Vec2 myPosition) =>
        Math.Abs(targetPosition.x - myPosition.x) + Math.Abs(targetPosition.y - myPosition.y);

    /// <summary>Axis 0 asks for a shared column, 1 for a shared row, -1 for either.</summary>
    public static bool IsAlignedToPosition(Vec2 targetPos, Vec2 myPos, int axisToCheck) =>
        (axisToCheck is 0 or -1 && targetPos.x == myPos.x) || (axisToCheck is 1 or -1 && targetPos.y == myPos.y);

    /// <summary>Along the larger distance; a tie goes to the vertical.</summary>
    public static int GetFacingDirectionToTarget(Vec2 myPosition, Vec2 targetPosition)
    {
        var (dx, dy) = (targetPosition.x - myPosition.x, targetPosition.y - myPosition.y);
        if (Math.Abs(dy) < Math.Abs(dx))
        {
            return dx < 0 ? Dir.Left : Dir.Right;
        }

        // Rows grow downwards, so a negative dy means Up. Two equal cells also end here and give
        // Down.
        return dy < 0 ? Dir.Up : Dir.Down;
    }

    public static int GetDirAlignedToTarget(Vec2 targetPos, Vec2 myPos) =>
        IsAlignedToPosition(targetPos, myPos, -1) ? GetFacingDirectionToTarget(myPos, targetPos) : Dir.None;

    /// <summary>The length of a straight move.</summary>
    public static int GetMovementMagnitude(Vec2 startPosition, Vec2 targetPosition) =>
        Math.Abs(targetPosition.x + targetPosition.y - (startPosition.x + startPosition.y));

    /// <summary>
    /// Leaves out the start and includes the target: (2, 5) to (2, 3) with vector (0, 1) gives (2,
    /// 4), (2, 3). The vector must be a unit step towards the target, since the count comes from
    /// the two cells alone.
    /// </summary>
    public static List<Vec2> GetTilestoTravel(Vec2 startPosition, Vec2 targetPosition, Vec2 movementVector) =>
    [
        .. Enumerable.Range(1, GetMovementMagnitude(startPosition, targetPosition))
            .Select(step => new Vec2(startPosition.x + (step * movementVector.x), startPosition.y - (step * movementVector.y))),
    ];

    /// <summary>The piece of a paint blast at an offset from its centre, y up.</summary>
    public static TileExplosionId GetExplosionIdFromPosition(Vec2 dist) => dist switch
    {
        (-1, 1) => TileExplosionId.UpLeft,
        (0, 1) => TileExplosionId.UpCenter,
        (1, 1) => TileExplosionId.UpRight,
        (-1, 0) => TileExplosionId.MiddleLeft,
        (1, 0) => TileExplosionId.MiddleRight,
        (-1, -1) => TileExplosionId.DownLeft,
        (0, -1) => TileExplosionId.DownCenter,
        (1, -1) => TileExplosionId.DownRight,
        _ => TileExplosionId.MiddleCenter,
    };
}
