/*
 * Refills the wall set of the level's one GridGraph from the current tiles and actors, then lets
 * AStar search it. CreatePathfinderGrid must have run first, since the other methods work on
 * level.map. Walls are gathered anew for each request, so nothing carries over from the previous
 * one.
 */
namespace Vobli;

/// <summary>Finds ways through the level round whatever stands in it at the moment of asking.</summary>
public static class LevelPaths
{
    extension(Level level)
    {
        public void CreatePathfinderGrid(int gridWidth, int gridHeight) => level.map = new GridGraph(gridWidth, gridHeight);

        /// <param name="bossIgnoreCollisions">Only walls are in the way.</param>
        public List<Node> GetPathToNode(Vec2 start, Vec2 goal, bool bossIgnoreCollisions)
        {
            GridGraph map = level.map;
            bool isThere = start.IsEqualTo(goal);
            level.GetObstaclesInMap(start, bossIgnoreCollisions);
            map.Forests.Clear();
            // Start and goal index the grid directly, so both must lie inside it unless they are
            // equal, which gives an empty path. A goal that is itself an obstacle is never
            // entered, so a path with cells in it does not prove that the goal can be reached.
            List<Node> path = isThere ? [] : AStar.Search(map, map.Grid[start.x, start.y], map.Grid[goal.x, goal.y]);
            Log.Info($"NODE PATH COUNT: {path.Count} GOAL IGUAL TARGET: {isThere}");
            return path;
        }

        /// <summary>Gathers the present obstacles as the walls of the level's graph.</summary>
        public CellSet GetObstaclesInMap(Vec2 playerStartingPosition, bool bossIgnoreCollisions)
        {
            bool isStory = GameConfig.instance.gameMode == GameMode.SinglePlayer;
            CellSet obstacles = level.map.Walls;
            obstacles.Clear();
            for (int y = 0; y < level.levelHeight; y++)
            {
                for (int x = 0; x < level.levelWidth; x++)
                {
                    if (bossIgnoreCollisions ? level.GetTileValue(x, y, 0) == Level.WALL_ID : level.IsObstacle(x, y, isStory))
                    {
                        obstacles.Add(x, y);
                    }
                }
            }

            if (!bossIgnoreCollisions)
            {
                // The story's enemies want to reach the main player, so it is never in their way.
                AddActors(obstacles, first: isStory ? 1 : 0, except: playerStartingPosition);
            }

            // This is the graph's own set, not a copy: the next call clears it, and changes to it
            // alter the graph.
            return obstacles;
        }

        // One match on any of the three floors is enough. The paint floor's stairs, doors, holes
        // and laser walls count only in single player.
        private bool IsObstacle(int x, int y, bool isStory) =>
            level.GetTileValue(x, y, 0) is Level.BREAKABLE_ID or Level.WALL_ID or Level.WEAK_ID or Level.BOMB_ID
                or Level.SPIKE_ID or Level.SIGN_ID or Level.CHECKPOINT_ID
            || level.GetTileValue(x, y, Level.PATH_FLOOR) is Level.SPIKES_ID or Level.SAW_ID or Level.BLOCKER_WALL_ID
            || (isStory && level.GetTileValue(x, y, Level.PAINT_FLOOR)
                is Level.STAIRS or Level.DOOR_ID or Level.HOLE_ID or Level.LASER_WALL_ID);
    }

    /// <summary>
    /// Actors before index first are skipped, so 1 leaves out the first in the list. The dead block
    /// nothing, nor does anyone on the except cell, which callers set to the path's start.
    /// </summary>
    private static void AddActors(CellSet obstacles, int first, Vec2 except)
    {
        List<LiveThing> actors = GameManager.instance.players;
        for (int i = first; i < actors.Count; i++)
        {
            var (x, y) = (actors[i].GetCurrentTileX(), actors[i].GetCurrentTileY());
            if (!actors[i].isDead && (x, y) != (except.x, except.y))
            {
                obstacles.Add(x, y);
            }
        }
    }
}
