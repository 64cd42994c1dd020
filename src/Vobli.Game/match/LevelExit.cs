namespace Vobli;

/// <summary>A story level won: the map is told, the world's best is raised, and the end card comes.</summary>
internal static class LevelExit
{
    public static void Win(GameManager game)
    {
        Persistence carried = Persistence.instance;
        carried.playersData?[0].playerId += 1;
        carried.backFromLevel = true;
        carried.levelWon = true;

        int world = carried.worldSelected;
        int best = carried.LoadHighestLevelForWorld(world);
        Log.Info($"backFromLevel: {carried.backFromLevel}");
        Log.Info($"Level.instance.worldSelected: {world}");
        Log.Info($"Level.instance.currentLevel: {Level.instance.currentLevel}");
        Log.Info($"LoadHighestLevelForWorld {world}: {best}");
        int won = Level.instance.currentLevel - 1;
        if (best < won)
        {
            carried.SaveHighestLevelForWorld(world, won);
        }

        game.SetState<GameManagerState_LevelEnd>();
    }
}
