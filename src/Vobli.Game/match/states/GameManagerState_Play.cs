/*
 * Runs a level or match while it is in progress. A fresh entry sets the timers, starts the story
 * room or gives the bots of a Paint match their strategies, and then sets the actors going or
 * opens a challenge's talk. A resume skips all that and keeps the running values. Each frame
 * updates the actors, then sorts the layers and moves the camera; outside the story it also counts
 * game.timer down through sudden death to the end of the match. While Config.stopUpdate is set, as
 * it is during a pause, none of this frame work happens.
 */
namespace Vobli;

/// <summary>Ordinary play: drives the level each frame, follows it with the camera and runs the match clock.</summary>
public sealed class GameManagerState_Play : GameManagerState
{
    private const int BotSpawnRadius = 4;
    private const int RowWithoutBots = 13;
    private const float SecondsBetweenBots = 0.25f;

    private float shakeDuration;
    private float spikesTick;

    public override bool AllowsPause => true;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_Play");
        if (IsResuming(data))
        {
            return;
        }

        if (!Config.isTutorial)
        {
            ShowTouchControls(TouchController.ControlsType.Game);
        }

        shakeDuration = Config.SHAKE_TIME;
        spikesTick = Config.SUDDEN_DEATH_CLOSE_TICK;
        game.initialPosition = game.gameContainerRT.Position;
        game.timeStartForSuddenDeath = GetSuddenDeathTimerForGameMode(Config.gameMode);
        if (IsStory)
        {
            StartRoom();
        }
        else if (Config.gameMode == GameMode.Paint)
        {
            game.SetBotStrategies();
        }

        if (Room is { deathMatch: true, deathMatchWon: false, textsToShow: [var first, ..] })
        {
            StartChallengeTalk(first);
        }
        else
        {
            SetPlayersInIdleState();
        }
    }

    /// <summary>
    /// The result is compared with the time left on a falling clock, so a larger value brings
    /// sudden death on earlier.
    /// </summary>
    public float GetSuddenDeathTimerForGameMode(GameMode gameMode) => gameMode switch
    {
        GameMode.Coins => Config.TIME_START_SUDDEN_DEATH_COINS_MODE,
        GameMode.Paint => Config.TIME_START_SUDDEN_DEATH_PAINT_MODE,
        _ => Config.TIME_START_SUDDEN_DEATH,
    };

    public void SetEnemiesInInitialState() => game.enemies.ForEach(boss => boss.IfAlive()?.GoToInitialState());

    /// <summary>It walks a copy, because an enemy that died on an earlier visit leaves the list as it starts.</summary>
    public void SetPlayersInIdleState() => game.players.ToList().ForEach(actor => actor.GoToInitialState());

    protected override void OnFrame()
    {
        if (Config.stopUpdate)
        {
            return;
        }

        game.UpdateGameElements();
        game.SortLayersOnUpdate();
        FollowPlayers();
        if (!IsStory)
        {
            UpdateTimer();
        }

        if (game.IsShakeRunning(ref shakeDuration))
        {
            game.Jolt();
        }

        if (IsStory)
        {
            SoundManager.instance.IfAlive()?.SoundManagerUpdate();
        }
        else
        {
            Hud.UpdateHUD();
        }
    }

    private void StartRoom()
    {
        // Enemies are started before the check, so that it judges them in their initial state.
        // With none alive the doors open and no bots are called in.
        SetEnemiesInInitialState();
        if (!ActorQueries.IsAnyEnemyAlive())
        {
            Level.OpenLockableDoors("idle_open", false);
            return;
        }

        Level.CheckLockableDoors();
        if (Room.deathMatch)
        {
            CallInBots();
        }
    }

    private void CallInBots()
    {
        // The number counts only the bots that pass the filter, while the wait below uses the
        // place in the whole list. With a main player, an enemy and two bots, the bots are numbers
        // 0 and 1 but wait 0.5 and 0.75 seconds.
        foreach (var (number, bot) in game.players.Skip(1).Where(actor => !actor.isEnemy).Index())
        {
            bot.SetHealth(Room.botsHealth == -1 ? Config.BOTS_HEALTH_IN_LEVEL : Room.botsHealth);
            // A bot with no listed position gets a random cell near the main player.
            Vec2 cell = Room.botsPositions.ElementAtOrDefault(number)
                ?? FreeCells.GetRandomNearPosition(game.MainPlayer.GetCurrentPosition(), BotSpawnRadius, RowWithoutBots);
            if (Room.textsToShow is [_, ..])
            {
                bot.SetPlayerPosition(cell.x, cell.y);
            }

            float wait = game.players.IndexOf(bot) * SecondsBetweenBots;
            bot.SetState<EnemyState_WaitAndSet>(new FSMData { floatData = wait, vec2Data = cell });
        }
    }

    private void StartChallengeTalk(TextToShow first)
    {
        game.SetTextMode(true);
        game.CreateTextContainer(first.textToShow, first.vobliFace);
        // The text state must be current before the next statement, which casts the current state
        // in order to hand it the pages.
        game.MainPlayer.SetState<PlayerState_Text>();
        ((PlayerState_Text)game.MainPlayer.GetCurrentState()!).textsToShow = Room.textsToShow;
    }

    private void FollowPlayers()
    {
        if (Room.applyZoom)
        {
            GameCamera.instance.UpdateCamera();
        }

        if (Room.darkLevel && Level.darkMaskRT.IfAlive() is { } mask)
        {
            mask.Position = game.MainPlayer.Transform.Position;
        }
    }

    private void UpdateTimer()
    {
        // Stopping at 0 makes the exact comparison below work: 0.01 seconds left and a frame of
        // 0.016 give 0, not -0.006.
        game.timer = Math.Max(game.timer - Time.Delta, 0);
        if (game.timer == 0)
        {
            game.EndMatch(byTime: true);
        }
        else if (Room.hasSuddenDeath)
        {
            UpdateSuddenDeath();
        }

        Hud.SetTimerText(game.timer);
    }

    private void UpdateSuddenDeath()
    {
        SuddenDeath ring = SuddenDeath.instance;
        if (game.isSuddenDeath)
        {
            ring.UpdateSpikes();
            // The tick is only reduced while the ring is not closing, because the left test cuts
            // the subtraction off. The pause between two closings is thus counted from the end of
            // the first.
            if (!ring.isClosing && (spikesTick -= Time.Delta) <= 0)
            {
                spikesTick = Config.SUDDEN_DEATH_CLOSE_TICK;
                ring.StartShakeSpikes();
            }
        }
        else if (game.timer <= game.timeStartForSuddenDeath)
        {
            game.StartSuddenDeath();
        }
    }
}
