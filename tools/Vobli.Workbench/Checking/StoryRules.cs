using System.Text.RegularExpressions;
using static Vobli.TileElement;

namespace Vobli.Workbench;

/// <summary>The rules for a story room, and for how the rooms of one level fit together.</summary>
internal static class StoryRules
{
    private const string Folder = "Story/";

    /// <summary>Its three bots sleep in the corner from the first room on, and count as living enemies.</summary>
    private const string DuckBossLevel = Folder + "Level5_4";

    /// <param name="names">Every level, also each of those that could not be read and so have no survey.</param>
    public static void Check(List<string> names, List<Survey> levels, ContentCheck check)
    {
        // A room that could not be read has had its problem told, and nothing that needs it can be checked: the rooms beside it are
        // not blamed for leading nowhere, nor its level for lacking it.
        Dictionary<string, Survey> read = levels.ToDictionary(level => level.Name);
        Dictionary<string, Survey?> rooms = names.Where(name => name.StartsWith(Folder))
            .ToDictionary(name => name[Folder.Length..], read.GetValueOrDefault);
        foreach (Survey room in rooms.Values.OfType<Survey>())
        {
            check.Try(() => IsNamedForItsStage(room));
            check.Try(() => HoldsWhatItsKindAllows(room));
            check.Try(() => ShutsNobodyIn(room));
            foreach (Exit exit in Exit.Among(room.Tiles))
            {
                check.Try(() => LeadsSomewhereSound(room, exit, rooms));
            }
        }

        foreach (IGrouping<string, string> level in rooms.Keys.GroupBy(LevelOf))
        {
            check.Try(() => FitTogether([.. level], rooms));
        }
    }

    private static string LevelOf(string room) => room[..Math.Max(room.LastIndexOf('_'), 0)];

    private static bool IsFirst(string room) => room.EndsWith("_1");

    private static bool HasEnemies(Survey room) => room.Of(TileType.EnemyMark).Any();

    /// <summary>With no leading zero, the file system itself keeps a level's stage numbers apart.</summary>
    private static void IsNamedForItsStage(Survey room) =>
        room.Demand(
            Regex.IsMatch(room.Name, @"/Level\d+_\d+_[1-9]\d*$"), "a room is named Level<world>_<level>_<stage>, with stages from 1");

    private static void HoldsWhatItsKindAllows(Survey room)
    {
        LevelConfig settings = room.Settings;
        bool locks = settings.doorsToLockOnStart.Count > 0;
        room.Demand(!IsFirst(room.Name) || room.Of(TileType.Mark).Count() == 1, "a first room needs one start");
        room.Demand(!IsFirst(room.Name) || !(settings.bossLevel || settings.deathMatch), "a first room is no boss or deathmatch room");
        room.Demand(
            room.Tiles.Count(tile => tile.IsBossMark) == (settings.bossLevel ? 1 : 0),
            "a boss room has one boss, and other rooms have none");
        room.Demand(
            !settings.bossLevel || !(HasEnemies(room) || room.Of(TileType.Sign).Any()), "a boss room holds no signs and no enemies");
        room.Demand(!settings.deathMatch || locks, "a deathmatch room must lock its doors");
        room.Demand(
            !settings.deathMatch || settings.textsToShow.Length == 0 || !HasEnemies(room), "a deathmatch room with texts holds no enemies");
        room.Demand(!settings.enemiesDeadUnlocksDoor || HasEnemies(room) || settings.deathMatch, "nobody here could drop the key");
        room.Demand(
            room.Tiles.OfType<EnemyTileElement>().All(enemy => enemy.enemyType.IsTurret() || enemy.floor == 0),
            "walking enemies stay on floor 0");
        room.Demand(
            settings.powerUpsInLevel.Count > 0 || room.Tiles.TrueForAll(tile => tile.powerUpToSpawnOnBreak == PowerUpType.None),
            "a power-up can be eaten only where powerUpsInLevel has an entry");
        room.Demand(
            LevelOf(room.Name) != DuckBossLevel || settings.bossLevel || !(locks || settings.enemiesDeadUnlocksDoor || settings.deathMatch),
            "the sleeping bots of this level would keep the room locked");
    }

    /// <summary>A duck can step off a spike on any side. Blocks can be dug through, and leaving the room lowers its spikes again.</summary>
    private static void ShutsNobodyIn(Survey room)
    {
        HashSet<(int X, int Y)> spikes = [.. room.Tiles.Where(tile => tile is SingleSpike { startOff: true }).Select(Survey.CellOf)];
        bool IsOpen((int X, int Y) cell) => !spikes.Contains(cell) && (room.IsFree(cell) || room.On(cell).Any(Survey.IsBlock));

        var exits = room.Tiles.Where(tile => tile is Door or Resorte).Select(Survey.CellOf);
        HashSet<(int X, int Y)> safe = Survey.Flood(exits, IsOpen);
        foreach (var cell in room.Settings.bossLevel ? [] : spikes.SelectMany(Survey.Neighbours).Where(IsOpen))
        {
            room.Demand(safe.Contains(cell), $"the single spikes can shut a duck in at {cell}");
        }
    }

    private static void LeadsSomewhereSound(Survey room, Exit exit, Dictionary<string, Survey?> rooms)
    {
        string way = $"the {exit.Kind} to '{exit.Room}'";
        room.Demand(
            rooms.TryGetValue(exit.Room, out Survey? target) && LevelOf(Folder + exit.Room) == LevelOf(room.Name),
            $"{way} leads to no room of this level",
            exit.Source);
        if (target is null)
        {
            return;
        }

        var cell = (exit.Cell.x, exit.Cell.y);
        room.Demand(
            target.IsFree(cell, exit.Floor) && !target.On(cell).Any(tile => tile is EnemyTileElement),
            $"{way} ends on {cell}, which is not free",
            exit.Source);
        room.Demand(
            !target.On(cell).Any(tile => tile.FeatureCode != 0), $"{way} ends on the door, hole, spring or trigger at {cell}", exit.Source);
        room.Demand(exit.Kind != TileType.DoorFall || target.Settings.darkLevel, $"{way} must lead to a dark room", exit.Source);
        room.Demand(
            exit.Kind != TileType.Resorte || (room.Settings.darkLevel && !target.Settings.darkLevel),
            $"{way} must lead out of the dark",
            exit.Source);
    }

    /// <summary>What is told of a level as a whole is told at its first room's file.</summary>
    private static void FitTogether(List<string> level, Dictionary<string, Survey?> rooms)
    {
        List<Survey> read = [.. level.Select(name => rooms[name]).OfType<Survey>()];
        var file = new SourceLine($"levels/{Folder}{level[0]}.yaml");
        Demand(level.Exists(IsFirst), "the level has no stage 1", file);
        Demand(read.Sum(room => room.Of(TileType.Collectable).Count()) <= 1, "the level has more than one golden feather", file);
        Demand(
            read.Count(room => room.Settings.enemiesDeadUnlocksDoor) <= 1,
            "in more than one of the level's rooms the last enemy drops the key",
            file);
    }

    private static void Demand(bool holds, string cause, SourceLine at)
    {
        if (!holds)
        {
            throw at.Error(cause);
        }
    }
}
