namespace Vobli;

/// <summary>
/// Where the map reopens after a story level: after the last level of a world is won, on the carousel turned to the next
/// world; otherwise inside the world that was played, on the level's node or, after a win, on the next one.
/// </summary>
internal readonly record struct MapReturn(int World, int Node, bool OnCarousel)
{
    /// <summary>Reads the carried world and level, both counted from 1, and gives the world and node counted from 0.</summary>
    public static MapReturn From(Persistence carried, bool levelWon)
    {
        if (levelWon && carried.levelSelected >= StoryProgress.LevelsInAWorld && carried.worldSelected < Persistence.LastWorld)
        {
            return new MapReturn(carried.worldSelected, 0, OnCarousel: true);
        }

        int world = Math.Max(carried.worldSelected - 1, 0);
        int played = Math.Max(carried.levelSelected - 1, 0);
        int node = Math.Min(levelWon ? played + 1 : played, StoryProgress.LevelsIn(world) - 1);
        return new MapReturn(world, node, OnCarousel: false);
    }
}
