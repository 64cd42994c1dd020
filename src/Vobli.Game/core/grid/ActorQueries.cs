namespace Vobli;

/// <summary>Who stands where: the game manager's actors by tile, by the reach of a blast and along a line.</summary>
public static class ActorQueries
{
    private const int Nobody = -1;

    private static List<LiveThing> Actors => GameManager.instance.players;

    private static bool InStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    public static bool IsAnyPlayerInPosition(int posX, int posY) => FirstOn(posX, posY, Nobody, null) is not null;

    public static bool IsOtherPlayerInPosition(int playerID, int posX, int posY, int currentFloor) =>
        FirstOn(posX, posY, playerID, currentFloor) is not null;

    public static int GetOtherPlayerInPositionID(int playerID, int posX, int posY, int currentFloor) =>
        FirstOn(posX, posY, playerID, currentFloor)?.playerId ?? Nobody;

    public static LiveThing? GetPlayerIn(int posX, int posY, int idToSkip) => FirstOn(posX, posY, idToSkip, null);

    public static int GetPlayerPositionInArray(int id) => Actors.FindIndex(actor => actor.playerId == id);

    /// <summary>Whether the attacker with this id is of another team. A hazard, or an attacker who has left, is not.</summary>
    public static bool IsHitByEnemy(int playerId, int team) =>
        Actors.Find(actor => actor.playerId == playerId) is { } attacker && attacker.teamColor != team;

    public static bool IsAnyEnemyAlive() => Actors.Exists(actor => (actor.isEnemy || actor.isAI) && !actor.isDead);

    /// <summary>The actors that a 3 by 3 blast reaches. In the story a large actor is reached anywhere on its footprint.</summary>
    public static List<LiveThing> GetPlayersAround(int posX, int posY) => Actors.FindAll(actor =>
    {
        var (x, y) = actor.GetCurrentPosition();
        var (halfWidth, height) = InStory && actor.hitArea is { } area ? (area.x, area.y) : (0, 0);
        return Math.Abs(x - posX) <= 1 + halfWidth && posY <= y + 1 && posY >= y - height - 1;
    });

    public static List<LiveThing> GetPlayersInRowColumn(int posX, int posY, int tilesAmount)
    {
        var centre = new Vec2(posX, posY);
        return Actors.FindAll(actor =>
            actor.GetCurrentPosition() is var cell && TileGeometry.IsAlignedToPosition(cell, centre, -1)
            && TileGeometry.GetManhattanDistance(cell, centre) <= tilesAmount);
    }

    /// <summary>Whether the first actor in a direction is a human, whatever walls and floors lie between.</summary>
    public static bool IsMainPlayerFirstAligned(int fromX, int fromY, int facingDir, int floor) =>
        Cells.Line(TileGeometry.GetPositionFromFacingDir(fromX, fromY, facingDir), facingDir, Cells.Extent(facingDir))
            .Select(cell => GetPlayerIn(cell.x, cell.y, Nobody))
            .FirstOrDefault(actor => actor is not null) is { isAI: false };

    private static LiveThing? FirstOn(int x, int y, int idToSkip, int? floor)
    {
        foreach (LiveThing actor in Actors)
        {
            if (actor.playerId != idToSkip && actor.GetCurrentTileX() == x && actor.GetCurrentTileY() == y
                && (floor ?? actor.currentFloor) == actor.currentFloor)
            {
                return actor;
            }
        }

        return null;
    }
}
