namespace Vobli;

/// <summary>What the stored progress means on the map. Worlds and levels are counted from 0 here.</summary>
internal static class StoryProgress
{
    public const int LevelsInAWorld = 4;

    public static int LevelsIn(int world) => world + 1 == Persistence.LastWorld ? 1 : LevelsInAWorld;

    /// <summary>The best level won in a world; -1 for none.</summary>
    public static int BestLevel(int world) => Services.Carried.LoadHighestLevelForWorld(world + 1);

    public static bool IsOpen(int world) => world == 0 || BestLevel(world - 1) >= LevelsInAWorld - 1;
}
