namespace Vobli.Workbench;

/// <summary>The ways into the game. Each leaves the carried state as the menus would, and runs until the players have control.</summary>
public static class Starts
{
    private const int SlotsInATeam = 2;
    private const string StoryFolder = "Levels/Story/";

    private static readonly string[] BootServices = ["Persistence", "Rumble", "TouchControls"];

    extension(Playthrough game)
    {
        /// <summary>Starts as the program does; no frame is run.</summary>
        public Playthrough StartAtBoot()
        {
            Scenes.Load(VobliGame.BootScene);
            return game;
        }

        /// <param name="arena">From 1.</param>
        /// <param name="humans">They take the first seats, in the skins' order; beyond the keyboard's two, all get pads.</param>
        public Playthrough StartMatch(GameMode mode = GameMode.Normal, int arena = 1, int humans = 1, BombType egg = BombType.Remote)
        {
            bool needsPads = humans > 0 && Input.Players[humans - 1] is { Gamepad: null }
                && Input.Bindings.KeyFor(humans - 1, Actions.Bomb) is null;
            for (int pad = 0; needsPads && pad < humans; pad++)
            {
                game.Plug(pad);
            }

            Persistence carried = Carry(Enumerable.Range(0, humans).Select(seat => new PlayerData
            {
                playerId = seat,
                inputId = seat,
                team = seat / SlotsInATeam,
                bombType = mode == GameMode.Paint ? BombType.Poison : egg,
            }));
            (carried.gameMode, carried.levelSelected) = (mode, arena - 1);
            return Enter(game, () => GameManager.instance.IsCurrentState<GameManagerState_Play>());
        }

        /// <summary>Starts a level, counted from 1 like its world and the skin. The first level of all is the tutorial.</summary>
        public Playthrough StartStory(int world, int level, int skin = 1, BombType egg = BombType.Remote)
        {
            Persistence carried = Carry([new PlayerData { playerId = skin - 1, bombType = egg }]);
            (carried.gameMode, carried.worldSelected, carried.levelSelected) = (GameMode.SinglePlayer, world, level);
            carried.isTutorial = (world, level) == (1, 1);
            return Enter(game, () => GameManager.instance.GetCurrentState() is not OpeningState);
        }

        /// <summary>Starts the level that a room such as "Level1_2_3" belongs to, and goes straight there.</summary>
        /// <param name="cell">Where to arrive; by default where the first door into the room leads.</param>
        public Playthrough StartRoom(string room, Vec2? cell = null, int floor = 0, int skin = 1, BombType egg = BombType.Remote)
        {
            int[] numbers = [.. room["Level".Length..].Split('_').Select(int.Parse)];
            game.StartStory(numbers[0], numbers[1], skin, egg);
            if (cell is null && room == Persistence.instance.currentRoom)
            {
                return game;
            }

            var arrival = cell is null ? EntranceOf(room, Runtime.Content) : (Cell: cell, Floor: floor);
            GameManager.instance.MainPlayer.SetState<PlayerState_Transition>();
            GameManager.instance.GoToLevel(room, arrival.Cell, arrival.Floor, wait: -1, Dir.None);
            return game.RunUntil(() => !GameManager.instance.IsCurrentState<GameManagerState_DoorTransition>(), what: "the room");
        }
    }

    internal static (Vec2 Cell, int Floor) EntranceOf(string room, ContentLibrary content) => content.TemplatePaths
        .Where(path => path.StartsWith(StoryFolder + room[..(room.LastIndexOf('_') + 1)]))
        .SelectMany(path => Exit.Among(content.Template(path).Build().FindAll<TileElement>(includeInactive: true)))
        .FirstOrDefault(exit => exit.Room == room) is { } entrance
        ? (entrance.Cell, entrance.Floor)
        : throw new PlayFailure($"nothing leads to {room}; say at which cell to start");

    private static Persistence Carry(IEnumerable<PlayerData> seats)
    {
        if (!Persistence.instance.IsAlive())
        {
            Array.ForEach(BootServices, service => Entity.Instantiate(service));
            LanguageLoader.loadSelectedLanguage();
        }

        SoundManager.EnsureExists();
        Persistence.instance.playersData = [.. seats];
        return Persistence.instance;
    }

    /// <summary>Loads the play scene as a retry does, without the loading curtain.</summary>
    private static Playthrough Enter(Playthrough game, Func<bool> hasBegun)
    {
        Persistence.instance.restarting = !Persistence.instance.isTutorial;
        Scenes.Load(ScreenManager.PlayScene);
        return game.Step().RunUntil(hasBegun, what: "play to begin");
    }
}
