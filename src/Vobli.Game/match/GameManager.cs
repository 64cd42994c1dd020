namespace Vobli;

/// <summary>The heart of the play scene: it lists the actors, runs the game-flow states and is where everything else reports.</summary>
public sealed class GameManager : Component
{
    public const int LethalDamage = 10;

    public static GameManager instance = null!;

    /// <summary>Holds the whole playfield. The camera scales and moves it, and shakes jolt it.</summary>
    public Transform gameContainerRT = null!;

    public Sprite[] brokenImages = [];
    public Sprite[] weakImages = [];
    public Label debugText = null!;
    public Image gridImage = null!;
    public bool debugCoinArrays;

    /// <summary>The living humans, bots and story enemies. Ids stop matching places in it as soon as one has died.</summary>
    public List<LiveThing> players = [];

    /// <summary>The bosses of a story room.</summary>
    public List<LiveThing> enemies = [];

    public Dictionary<int, int> playerDeathFrameDictionary = [];
    public FiniteStateMachine<GameManagerState>? stateMachine;

    /// <summary>The step script that drives the story at present.</summary>
    public AnimationManager? gameAnimationManager;

    public int inputCount;
    public int sortLayerFrequency = 5;

    /// <summary>Seconds left in the match.</summary>
    public float timer;

    public float timeStartForSuddenDeath;
    public bool isSuddenDeath;

    public bool isShaking;
    public float shakeDuration;

    /// <summary>Where a shake leaves the playfield.</summary>
    public Vector2 initialPosition;

    private ActorFactory actors = null!;
    private Roster roster = null!;
    private PlayfieldShake shake = null!;
    private StoryTextBox textBox = null!;
    private DebugKeys debugKeys = null!;
    private bool isOpeningEndDoor;

    public Player MainPlayer => players.Count > 0 ? (Player)players[0] : null!;

    /// <summary>The boss of this room, if it has one.</summary>
    public Boss? RoomBoss => enemies.Count > 0 ? (enemies[0] as Boss).IfAlive() : null;

    /// <summary>The screen-sized layer that holds the playfield. What must not zoom with the room goes there.</summary>
    public Transform PlayCanvas => gameContainerRT.Entity.RequireAbove<Canvas>().Transform;

    /// <summary>"Start" would enter the pause state now.</summary>
    public bool CanPause => GetCurrentState() is { AllowsPause: true } && !isOpeningEndDoor;

    /// <summary>In the pause state, or under the tutorial's own pause menu.</summary>
    public bool IsPaused => IsCurrentState<GameManagerState_Pause>() || GameScreenManager.instance.IfAlive() is { menuShowing: true };

    public bool IsPausedForLostPad => GetCurrentState() is GameManagerState_Pause { disconectedJoystick: true };

    protected override int FirstFrameOrder => -100;

    private static GameConfig Config => GameConfig.instance;

    public GameManagerState? GetCurrentState() => stateMachine?.CurrentState;

    /// <summary>The game-flow states are the components on this object.</summary>
    public void SetStateMachine() => stateMachine = new FiniteStateMachine<GameManagerState>(Entity);

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine!.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => GetCurrentState() is T;

    public int GetMatchTimeForGameMode(GameMode gameMode)
    {
        Log.Info($"TIMER FOR GAME MODE: {gameMode}");
        return (int)(gameMode switch
        {
            GameMode.Coins => Config.MATCH_TIME_COINS_MODE,
            GameMode.Paint => Config.MATCH_TIME_PAINT_MODE,
            _ => Config.MATCH_TIME_NORMAL,
        });
    }

    public int GetHealthForGameMode(GameMode gameMode) => gameMode switch
    {
        GameMode.Coins => Config.VOBLI_HEALTH_COINS_MODE,
        GameMode.Paint => Config.VOBLI_HEALTH_PAINT_MODE,
        GameMode.SinglePlayer => Config.VOBLI_HEALTH_STORY_MODE,
        _ => Config.VOBLI_HEALTH,
    };

    public void CreatePlayer(int posX, int posY, int dir, bool isBot) => actors.CreatePlayer(posX, posY, dir, isBot);

    public void CreateBot(int posX, int posY, int dir, bool isBot) => actors.CreateBot(posX, posY, dir, isBot);

    public void CreateEnemy(
        Vec2 startPos, EnemyType enemyType, int faceDir, int enemyHealth, Vec2? newDetectionRange, float timeToAttack, int floor) =>
        actors.CreateEnemy(startPos, enemyType, faceDir, enemyHealth, newDetectionRange, timeToAttack, floor);

    public void CreateBoss(Vec2 startPos, TileElement.TileType tileType) => actors.CreateBoss(startPos, tileType);

    public void RemoveFromPlayers(Vec2 enemyPosition) => roster.RemoveAt(enemyPosition);

    public void RemoveEnemies() => roster.RemoveRoomActors();

    public void GatherBots(int count) => roster.GatherBots(count);

    public void ReviveBot(LiveThing bot) => roster.ReviveBot(bot);

    public void KillAllBots() => roster.KillAllBots();

    public void SetBotStrategies() => roster.SetBotStrategies();

    public void UpdateGameElements() => ElementUpdate.Run(this);

    public void SortLayersOnUpdate()
    {
        if (Time.Frame % sortLayerFrequency == 0)
        {
            Level.instance.SortLayersOnUpdate();
        }
    }

    public void StartShake() => shake.Start();

    public void StopShake() => shake.Stop();

    public void ScreenShake() => shake.Alternate();

    public bool IsShakeRunning(ref float secondsLeft) => shake.IsRunning(ref secondsLeft);

    public void Jolt() => shake.Jolt();

    public void OnStartPressed()
    {
        if (CanPause)
        {
            SetState<GameManagerState_Pause>();
        }
        else
        {
            GetCurrentState()?.OnButtonPressed(Actions.Start);
        }
    }

    public void PauseForLostPad()
    {
        if (CanPause)
        {
            SetState<GameManagerState_Pause>(new FSMData { boolData = true });
        }
    }

    public void ResumeFromLostPad()
    {
        if (GetCurrentState() is GameManagerState_Pause { disconectedJoystick: true } pause)
        {
            pause.BackToGame();
        }
    }

    /// <summary>The door's clip ends the level, so nothing ever undoes this.</summary>
    public void PauseWhilePlayerOpensDoor()
    {
        Config.stopUpdate = true;
        isOpeningEndDoor = true;
    }

    public void StartSuddenDeath()
    {
        Level level = Level.instance;
        Log.Info($"START SUDDEN DEATH! {level.levelWidth} x {level.levelHeight}");
        isSuddenDeath = true;
        level.levelConfig.centerCameraHorizontal = true;
        SuddenDeath.instance.SetLevelValues(level.levelWidth, level.levelHeight);
        SuddenDeath.instance.CreateSpikes();
        SuddenDeath.instance.SetSpikes();
    }

    public void PlayerDead(int playerDeadId) => roster.ReportDeath(playerDeadId);

    /// <summary>The last death and the time-out can fall in one frame; the first of them counts.</summary>
    public void EndMatch(bool byTime)
    {
        if (!IsCurrentState<GameManagerState_End>())
        {
            SetState<GameManagerState_End>(new FSMData { boolData = byTime });
        }
    }

    public void ShowIntro() => Banners.ShowStart();

    /// <summary>A banner or a card has played to its end.</summary>
    public void OnReadyGoComplete() => Banners.OnEnd(this);

    public void CreateTextContainer(string keyToShow, string vobliState) => textBox.Open(keyToShow, vobliState);

    public void ShowNextText(string keyToShow, string vobliState) => textBox.Show(keyToShow, vobliState);

    public void ContinueText() => textBox.Close();

    public void OnTextEnd() => textBox.OnClosed();

    public void SetTextMode(bool b) => Config.stopUpdate = b;

    public void NarrowView() => Entity.Instantiate("NarrowView", PlayCanvas);

    public void CreateExplosions(Vec2 offset) => LevelEffects.ExplodeNear(MainPlayer, offset);

    public void ShowLaserVfx(Vec2 pos) => LevelEffects.ShowLaserHit(this);

    public void CreateFeather(Vec2 pos) => LevelEffects.DropFeather(pos);

    public void CreateCoin(Vec2 playerPos, int amount) => LevelEffects.SpillCoins(playerPos, amount);

    public void EndBombs() => LevelEffects.ForEachBomb((bomb, x, y) => bomb.Explode(x, y));

    public void EndBombsTimer() => LevelEffects.ForEachBomb((bomb, _, _) => bomb.currentTimer = 0);

    public void CreateBossKey(Vec2 posToSpawn, bool playAnimation) => KeyDrop.Drop(posToSpawn, playAnimation);

    public void DamageBoss() => BossHit.Land(this);

    public void BreakLaser(Vec2 switchPos) => (RoomBoss as BossLaser)?.RemoveOneLaser(switchPos);

    public void GoToLevel(string targetLevel, Vec2 targetPos, int targetFloor, float wait, int vobliLook) =>
        ChangeRoom(targetLevel, targetPos, targetFloor, wait, vobliLook, toCheckpoint: false);

    public void GoToCheckpoint(string targetLevel, Vec2 targetPos, int targetFloor, float wait, int vobliLook) =>
        ChangeRoom(targetLevel, targetPos, targetFloor, wait, vobliLook, toCheckpoint: true);

    public void DoorTransitionFadeInComplete() => (GetCurrentState() as GameManagerState_DoorTransition)?.OnTransitionEnterComplete();

    public void DoorTransitionFadeOutComplete() => EnterPlay(null);

    /// <summary>Enters the state in which this room is played: the fight while its boss is unbeaten, else ordinary play.</summary>
    public void EnterPlay(FSMData? data)
    {
        if (Level.instance.levelConfig.HasUnbeatenBoss)
        {
            SetState<GameManagerState_BossPlay>(data);
        }
        else
        {
            SetState<GameManagerState_Play>(data);
        }
    }

    /// <summary>A script that plays once has run its last step. The game goes on as that step left it.</summary>
    public void OnGameManagerAnimationEnd()
    {
    }

    public void ReloadGame() => Scenes.Load(Scenes.Active.Name);

    /// <summary>The story level is won.</summary>
    public void ExitLevel() => LevelExit.Win(this);

    protected override void OnCreate()
    {
        instance = this;
        actors = new ActorFactory(this);
        roster = new Roster(this);
        shake = new PlayfieldShake(this);
        textBox = new StoryTextBox(this);
        debugKeys = new DebugKeys(this);
    }

    protected override void OnFirstFrame()
    {
        Config.debugMode = S.IngameSettings.DebugEnabled;
        inputCount = Input.Players.Count(player => player.Id == 0 || player.Gamepad is not null);
        if (Persistence.instance.IfAlive() is { } carried)
        {
            Config.isTutorial = carried.isTutorial;
            Config.VOBLI_CAN_DASH &= !carried.isTutorial;
            Config.gameMode = carried.gameMode == GameMode.None ? Config.gameMode : carried.gameMode;
        }

        timer = GetMatchTimeForGameMode(Config.gameMode);
        HudManager.instance.SetTimerText(timer);
        SetStateMachine();
        if (Config.isTutorial)
        {
            SetState<GameManagerState_TutorialIntro>();
        }
        else
        {
            SetState<GameManagerState_Intro>();
        }
    }

    protected override void OnFrame()
    {
        if (Config.debugMode)
        {
            debugKeys.Poll();
        }
    }

    private void ChangeRoom(string room, Vec2 cell, int floor, float wait, int look, bool toCheckpoint) =>
        SetState<GameManagerState_DoorTransition>(new FSMData
        {
            stringData = room,
            vec2Data = cell,
            floatData = wait,
            intData = floor,
            intData2 = look,
            boolData = toCheckpoint,
        });
}
