/*
 * Turns a level number or a story room's name into a template under the background layer and makes
 * a level of it. CreateLevel works out the path with PathOf, CreateLevelForSinglePlayer is given
 * the room's name, and both go through PostCreateLevelActions, which scans the tiles, hides the
 * drops, lists the empty cells and starts the music. The story's current room and stage go into
 * Persistence before that build. In Paint mode the scan leaves start marks in
 * level.markTileElements, which PlacePlayersByTeam uses up.
 */
namespace Vobli;

/// <summary>Builds an arena, a lesson or a story room from its template.</summary>
public static class LevelBuilder
{
    public const string StoryFolder = "Levels/Story/";

    private const string FirstRoomSuffix = "_1";

    extension(Level level)
    {
        /// <summary>Starts a level. In the story the suffix names the room, by default the first.</summary>
        public void CreateLevel(int nroLevel, string singlePlayerSuffix = "")
        {
            Persistence carried = Persistence.instance;
            level.currentLevel = nroLevel;
            string path = PathOf(nroLevel, singlePlayerSuffix);
            if (IsStory)
            {
                carried.currentStage = 1;
                // tilesData is kept when play resumes from a checkpoint; any other start drops
                // what an earlier run left there.
                if (!carried.continueFromCheckpoint)
                {
                    carried.tilesData = [];
                }
            }

            if (IsStory && !GameConfig.instance.isTutorial)
            {
                carried.currentRoom = path[(path.LastIndexOf('/') + 1)..];
                carried.currentLevelName = path;
            }

            level.PostCreateLevelActions(Entity.Instantiate(path, level.backgroundLayer), false, carried.continueFromCheckpoint);
        }

        /// <summary>Builds the story room that the player has walked into.</summary>
        /// <param name="skipFirstPlayer">The main player exists already, so a start mark moves it instead of making another.</param>
        public void CreateLevelForSinglePlayer(string levelName, bool skipFirstPlayer)
        {
            Persistence carried = Persistence.instance;
            Log.Info($"levelName: {levelName}");
            carried.currentRoom = carried.currentLevelName = levelName;
            carried.currentStage = NumberText.GetStageNumberFromString(levelName);
            level.PostCreateLevelActions(Entity.Instantiate(StoryFolder + levelName, level.backgroundLayer), skipFirstPlayer, false);
            // This has to follow the build, which sets levelConfig, and the naming above, since
            // HasUnbeatenBoss looks the current level name up among the bosses beaten.
            if (level.levelConfig.HasUnbeatenBoss)
            {
                Entity bossBar = Entity.Instantiate("HUD/BossBar", HudManager.instance.Transform);
                HudManager.instance.SetBossHealthBar(bossBar);
                bossBar.SetActive(false);
            }
        }

        /// <summary>Paint mode: gives each player the next unused start mark of its team.</summary>
        public void PlacePlayersByTeam()
        {
            foreach (LiveThing player in GameManager.instance.players)
            {
                if (level.GetMarkForTeam(player.teamColor) is { } mark)
                {
                    player.SetInitialPlayerPosition(mark.posX, mark.posY);
                }
            }
        }

        /// <summary>Uses up a start mark. The scan has destroyed its object, but its cell and team can still be read.</summary>
        public TileElement? GetMarkForTeam(int team)
        {
            // The first mark left for the team is taken. With none left Find gives null, Remove
            // has nothing to take out, and PlacePlayersByTeam leaves that player where it is.
            TileElement? mark = level.markTileElements.Find(candidate => candidate.team == team);
            level.markTileElements.Remove(mark!);
            return mark;
        }

        private void PostCreateLevelActions(Entity levelGameObj, bool skipFirstPlayer, bool returnToCheckpoint)
        {
            // The settings come first because the drops and the music read them. The scan has to
            // precede the empty-cell list, which reads the grid and the size that it fills in.
            level.levelConfig = levelGameObj.Require<LevelConfig>();
            new TileScan(level, skipFirstPlayer).SetLevelTiles(levelGameObj);
            level.SetLevelPowerUpsAndCollectables();
            if (GameConfig.instance.gameMode == GameMode.Coins)
            {
                level.SetLevelCoins();
            }

            level.SetEmptyTilesList();
            level.PlayLevelMusic();
            if (IsStory)
            {
                level.SetUpStoryRoom(returnToCheckpoint);
            }
        }

        // Looks at layer 0 alone, so a cell with something on another layer still counts as empty.
        // Cells come row by row: (0, 0), (1, 0) and so on.
        private void SetEmptyTilesList() => level.emptyTilesList =
        [
            .. from y in Enumerable.Range(0, level.levelHeight)
               from x in Enumerable.Range(0, level.levelWidth)
               where level.GetTileValue(x, y, 0) == 0
               select new Vec2(x, y),
        ];

        /// <summary>A room without music of its own keeps the piece that is playing.</summary>
        private void PlayLevelMusic()
        {
            // With no clip in the settings the current one is passed on again, at this room's
            // volume; with neither, nothing is played.
            if (SoundManager.instance.IfAlive() is { } sound
                && (level.levelConfig.levelMusic.audio ?? sound.musicAudioSource.Clip) is { } clip)
            {
                sound.MusicPlay(clip, level.levelConfig.MusicVolume);
            }
        }
    }

    private static bool IsStory => GameConfig.instance.gameMode == GameMode.SinglePlayer;

    private static string PathOf(int number, string roomSuffix)
    {
        GameConfig config = GameConfig.instance;
        int world = Persistence.instance.worldSelected;
        string prefix = config.isTutorial ? "Tutorial/" : IsStory ? "Story/" : "";
        string worldPart = IsStory ? $"{world}_" : "";
        string suffix = config.gameMode switch
        {
            GameMode.SinglePlayer => roomSuffix.Length > 0 ? roomSuffix : FirstRoomSuffix,
            GameMode.Paint => "_paint",
            _ => "",
        };
        Log.Info($"levelName: {PathFor(number)} gameMode: {config.gameMode} - tutor?: {config.isTutorial}");
        Log.Info($"dbg levelName: {prefix} - prefixMode: {worldPart} - nroLevel: {number} - suffixMode: {suffix}");

        // GetLevel is asked with world and level counted from 0, and -1 from it keeps the number
        // as given. World 2, level 3, unmapped, first room gives "Levels/Story/Level2_3_1"; Paint
        // mode outside the tutorial gives "Levels/Level3_paint". The log lines above show the
        // number before this mapping.
        int mapped = IsStory && !config.isTutorial ? WorldConfig.instance.GetLevel(world - 1, number - 1) : -1;
        return PathFor(mapped == -1 ? number : mapped);

        string PathFor(int level) => $"Levels/{prefix}Level{worldPart}{level}{suffix}";
    }
}
