namespace Vobli.Workbench;

/// <summary>What is measured.</summary>
internal static class Subjects
{
    private const string StoryFolder = "Levels/Story/";

    public static IEnumerable<string> Rooms =>
        Playthrough.ShippedContent.TemplatePaths.Where(path => path.StartsWith(StoryFolder)).Select(path => path[StoryFolder.Length..]);

    /// <summary>The later room without a boss that has the most enemies and traps, and then the most of anything.</summary>
    public static string BusiestRoom => field ??= Rooms
        .Where(room => !room.EndsWith("_1"))
        .Select(room => (Name: room, Copy: Playthrough.ShippedContent.Template(StoryFolder + room).Build()))
        .Where(room => room.Copy.Require<LevelConfig>() is { bossLevel: false, deathMatch: false })
        .MaxBy(room => (
            room.Copy.FindAll<TileElement>().Count(tile => tile is EnemyTileElement or TimedHazard),
            room.Copy.FindAll<Component>().Count))
        .Name;

    public static bool IsPlaying() => GameManager.instance.IsCurrentState<GameManagerState_Play>();
}
