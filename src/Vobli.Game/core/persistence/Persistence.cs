using System.Globalization;

namespace Vobli;

/// <summary>
/// What is carried from scene to scene: the menus' choices, a match's results, and the progress of one visit to a story level.
/// </summary>
public sealed class Persistence : Component
{
    public const string MusicVolumeKey = "musicVol";
    public const string SfxVolumeKey = "sfxVol";
    public const int LastWorld = 6;

    internal const string FeathersKey = "vobli_feathers";
    internal const string StoryShownKey = "vobli_story_first_time";
    internal const string FirstTimeKey = "vobli_first_time";
    private const string BestLevelStart = "vobli_world_";
    private const string BestLevelEnd = "_best";
    private const int Missing = -1;
    private const int FullVolume = 100;
    private const int LevelsInAWorld = 4;

    public static Persistence instance = null!;

    // Chosen in the menus
    public int levelSelected;
    public int worldSelected;
    public bool isTutorial;
    public GameMode gameMode = GameMode.None;
    public List<PlayerData>? playersData;
    public List<PlayerData>? originalPlayerData;
    public bool isOnlineMatch;
    public string? sceneToLoad;

    // Handed back by the play scene
    public List<int> deadPlayers = [];
    public List<ResultData> resultData = [];
    public List<int>? coinsCollected;
    public List<int>? paintedTiles;
    public bool backFromLevel;
    public bool levelWon;
    public bool restarting;

    // The story level being played
    public int currentStage = 1;
    public string currentLevelName = "";
    public string? currentRoom;
    public List<List<TileData>> tilesData = [];
    public List<string> bossesKilled = [];
    public List<string> deathmatchesWon = [];
    public List<LiveThing> botsCreated = [];
    public List<(string? Room, Vec2 Cell)> readSigns = [];
    public int enemiesKilledCount;
    public Vec2? keyPosition;
    public bool backFromDark;
    public bool bossKilled;
    public bool brokenBridge;
    public bool continueFromCheckpoint;
    public string? checkpointRoom;
    public Vec2? checkpointPos;
    public int checkpointFloor;

    // Volumes in use, from 0 to 1
    public float sfxVol = 1;
    public float musicVol = 1;

    /// <summary>
    /// The player's music volume as it stood when a dark room was entered, which is what leaving the dark brings back. The
    /// dark only quietens what is heard and never lowers the player's own volume, so this is never a lowered one.
    /// </summary>
    public float volumePreDark = 1;

    public int FeathersCount => Math.Clamp(Prefs.GetInt(FeathersKey, 0), 0, int.MaxValue - 1);

    /// <summary>The changes recorded for the room being played.</summary>
    public IReadOnlyList<TileData> CurrentStageData => tilesData.ElementAtOrDefault(currentStage - 1) ?? [];

    private static PrefsContainer Prefs => PrefsContainer.Instance;

    /// <summary>Makes the carried state unless there is one.</summary>
    public static void EnsureExists()
    {
        if (!instance.IsAlive())
        {
            Entity.Instantiate("Persistence");
        }
    }

    /// <summary>Records a change to the current room, unless one of that kind is recorded for that cell and floor.</summary>
    public void SaveStageData(Vec2 tilePos, int floor, TileElement.TileType typeId, Vec2? newPosition = null)
    {
        Log.Info($"dbt SaveTile - stage: {currentStage} in {tilePos} tilesData.Count: {tilesData.Count}");
        AddMissingStageLists();
        List<TileData> records = tilesData[currentStage - 1];
        if (records.Exists(record => record.typeId == typeId && record.floor == floor && record.pos.IsEqualTo(tilePos)))
        {
            Log.Info($"dbt alreadySaved {typeId} EN {tilePos}");
            return;
        }

        records.Add(new TileData(tilePos, floor, typeId, newPosition));
    }

    /// <summary>Gives back the key after a return to the checkpoint, if it had been taken.</summary>
    public void CheckKey()
    {
        foreach (List<TileData> records in tilesData)
        {
            if (records.Exists(record => record.typeId == TileElement.TileType.Key))
            {
                GameConfig.instance.HAS_KEY = true;
                HUDSinglePlayer.instance.KeyGrabAnimationInHud();
            }
        }
    }

    /// <summary>Likewise for the map.</summary>
    public void CheckMap()
    {
        if (tilesData.SelectMany(records => records).Any(record => record.typeId == TileElement.TileType.Map))
        {
            GameConfig.instance.HAS_MAP = true;
            HUDSinglePlayer.instance.MapGrabAnimationInHud();
        }
    }

    /// <summary>Uncovers again the room's secret passages that had been found.</summary>
    public void CheckSecret()
    {
        foreach (TileData record in CurrentStageData.Where(record => record.typeId == TileElement.TileType.Secret))
        {
            Secret? found = Level.instance.secretsTiles.Find(secret => secret.GetCurrentPosition().IsEqualTo(record.pos));
            if (found is { once: false })
            {
                found.RemoveSecret();
            }
        }
    }

    public bool SignWasRead(Vec2 pos)
    {
        foreach (var (room, cell) in readSigns)
        {
            if (room == currentRoom && cell.IsEqualTo(pos))
            {
                return true;
            }
        }

        return false;
    }

    public void MarkSignRead(Vec2 pos) => readSigns.Add((currentRoom, pos));

    public void SetCheckpoint(Vec2 checkpointPos, int floor)
    {
        continueFromCheckpoint = true;
        checkpointRoom = currentRoom;
        this.checkpointPos = checkpointPos;
        checkpointFloor = floor;
    }

    public void SaveOriginalPlayerData() => originalPlayerData = [.. playersData!];

    public void RestoreOriginalPlayerData() => playersData = originalPlayerData;

    /// <summary>Takes up the stored volumes.</summary>
    public void SetSoundValues()
    {
        musicVol = volumePreDark = StoredVolume(MusicVolumeKey);
        sfxVol = StoredVolume(SfxVolumeKey);
        SoundManager.instance.IfAlive()?.LoadValues();
    }

    /// <summary>The index of the best level won in a world counted from 1; -1 for none.</summary>
    public int LoadHighestLevelForWorld(int world) =>
        Math.Clamp(Prefs.GetInt(BestLevelKey(world), Missing), Missing, world == LastWorld ? 0 : LevelsInAWorld - 1);

    public void SaveHighestLevelForWorld(int world, int highest)
    {
        Log.Info($"PERSISTENCE - SaveHighestLevelForWorld {world}: {highest}");
        Prefs.SetInt(BestLevelKey(world), highest);
    }

    /// <summary>Keeps a volume as a whole percentage, and gives back the volume that was kept.</summary>
    public static float StoreVolume(string key, float volume)
    {
        int stored = Maths.RoundToInt(Math.Clamp(volume, 0, 1) * FullVolume);
        Prefs.SetInt(key, stored);
        return (float)stored / FullVolume;
    }

    public void FeatherCollected() => Prefs.SetInt(FeathersKey, FeathersCount + 1);

    /// <summary>True exactly once for an installation.</summary>
    public bool GetFirstTimeStory()
    {
        bool firstTime = Prefs.GetInt(StoryShownKey, Missing) == Missing;
        if (firstTime)
        {
            Prefs.SetInt(StoryShownKey, 1);
        }

        return firstTime;
    }

    /// <summary>Wipes everything stored, once for an installation.</summary>
    public void SetFirstTime()
    {
        if (Prefs.GetInt(FirstTimeKey, Missing) == Missing)
        {
            Log.Info("DELETING PROGRESS!");
            Prefs.DeleteAll();
            Prefs.SetInt(FirstTimeKey, 1);
        }
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive())
        {
            Entity.Destroy();
            return;
        }

        instance = this;
        gameMode = GameMode.None;
        Entity.KeepAcrossScenes();
        SetSoundValues();
    }

    /// <summary>Whether <paramref name="key"/> is the key of a world's best level, just as <see cref="BestLevelKey"/> writes it.</summary>
    internal static bool IsBestLevelKey(string key) =>
        key.Length > BestLevelStart.Length + BestLevelEnd.Length
        && key.StartsWith(BestLevelStart, StringComparison.Ordinal)
        && key.EndsWith(BestLevelEnd, StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(BestLevelStart.Length..^BestLevelEnd.Length), CultureInfo.InvariantCulture, out int world)
        && key == BestLevelKey(world);

    private static string BestLevelKey(int world) => $"{BestLevelStart}{world}{BestLevelEnd}";

    private static float StoredVolume(string key) => Math.Clamp(Prefs.GetInt(key, FullVolume), 0, FullVolume) / (float)FullVolume;

    private void AddMissingStageLists()
    {
        if (tilesData.Count < currentStage)
        {
            Log.Info($"dbt no hay nada guardado para este stage {tilesData.Count}");
        }

        while (tilesData.Count < currentStage)
        {
            Log.Info($"dbt adding list in {tilesData.Count}");
            tilesData.Add([]);
        }
    }
}
