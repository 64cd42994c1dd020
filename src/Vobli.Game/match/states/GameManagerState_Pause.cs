namespace Vobli;

/// <summary>Holds the game still, under the pause menu or until a lost pad is back, and then undoes just what it did.</summary>
public sealed class GameManagerState_Pause : GameManagerState
{
    /// <summary>A lost pad caused this pause, and no menu is showing.</summary>
    public bool disconectedJoystick;

    private const float MusicDip = 0.4f;

    private readonly List<(ClipPlayer Player, float Speed)> heldClips = [];
    private readonly List<(LiveThing Duck, (bool Walk, bool Bombs, bool Reflect) Allowed)> heldDucks = [];
    private SettingsIngameManager? settingsIngameManager;
    private Entity? settingsGO;
    private bool wasStopped;
    private bool frozen;

    /// <summary>After a pad was lost, any controller may work the menu, even one that drives no duck.</summary>
    private bool hearsEverySeat;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_Pause");
        wasStopped = Config.stopUpdate;
        Config.stopUpdate = true;
        disconectedJoystick = data is { boolData: true };
        HearEverySeat(disconectedJoystick);
        if (!disconectedJoystick)
        {
            OpenMenu();
        }

        Freeze();
        Music?.Volume -= MusicDip;
    }

    /// <summary>However the pause ends, the game gets back what it had.</summary>
    public override void Leave()
    {
        base.Leave();
        HearEverySeat(false);
        Resume();
    }

    public override void OnButtonPressed(string btnName)
    {
        if (!hearsEverySeat)
        {
            Obey(btnName);
        }
    }

    public void BackToGame()
    {
        Confirm();
        Resume();
        if (Room.HasUnbeatenBoss)
        {
            Log.Info($"back to boss level!");
        }

        game.EnterPlay(new FSMData { boolData = true });
    }

    public void BackToMenu()
    {
        Confirm();
        HearEverySeat(false);
        Carried.continueFromCheckpoint = false;
        Carried.deathmatchesWon.Clear();
        Carried.levelWon = false;
        Touch?.SetVisible(false);
        if (IsStory)
        {
            GiveUpLevel();
        }
        else
        {
            Carried.playersData = null;
        }

        GameScreenManager.instance.LoadOldScene(IsStory ? "screen_map" : "screen_mode_select", false);
    }

    /// <summary>Takes the humans' moves away and holds every actor's clips, or gives the moves back and sets the clips going.</summary>
    public void SetPlayersActive(bool b)
    {
        if (b)
        {
            heldDucks.ForEach(held => (held.Duck.walkAllowed, held.Duck.bombsAllowed, held.Duck.reflectAllowed) = held.Allowed);
            heldDucks.Clear();
        }
        else
        {
            foreach (LiveThing duck in game.players.Where(actor => !actor.isAI))
            {
                heldDucks.Add((duck, (duck.walkAllowed, duck.bombsAllowed, duck.reflectAllowed)));
                (duck.walkAllowed, duck.bombsAllowed, duck.reflectAllowed) = (false, false, false);
            }
        }

        float speed = b ? 1 : 0;
        foreach (LiveThing actor in game.players.Where(actor => actor.IsAlive()))
        {
            actor.Entity.FindAll<ClipPlayer>(includeInactive: true).ForEach(clip => clip.Speed = speed);
        }
    }

    /// <summary>Weak walls crumble on a clip, so theirs are the tiles that must hold.</summary>
    public void SetAnimatedTilesSpeed(float speed)
    {
        for (int floor = 0; floor < Level.PAINT_FLOOR; floor++)
        {
            for (int y = 0; y < Level.levelHeight; y++)
            {
                for (int x = 0; x < Level.levelWidth; x++)
                {
                    if (Level.GetTileValue(x, y, floor) == Level.WEAK_ID && Level.GetTileObject(x, y)?.Find<Animator>() is { } animator)
                    {
                        animator.Speed = speed;
                    }
                }
            }
        }
    }

    public void SetBombAnimationsSpeed(float speed) => ObjectPool.instance.SetBombAnimationsSpeed(speed);

    public void StopBoss() => PausedBoss?.StopAllAnimations();

    protected override void OnFrame()
    {
        if (IsStory)
        {
            SoundManager.instance.IfAlive()?.SoundManagerUpdate();
        }

        if (Room.levelMusic.audio is not null)
        {
            RestoreMusicVolume();
        }
    }

    protected override void OnDestroy() => HearEverySeat(false);

    private Boss? PausedBoss => (game.enemies.FirstOrDefault(actor => actor.isBoss) as Boss).IfAlive();

    private static void RestoreMusicVolume() =>
        Music?.Volume = Room.MusicVolume;

    private static void Confirm()
    {
        SoundManager.Play(s => s.SFX_PAUSE_CONFIRM);
        RestoreMusicVolume();
    }

    private static void GiveUpLevel()
    {
        Carried.playersData?[0].playerId += 1;
        Carried.backFromLevel = true;
        Carried.enemiesKilledCount = 0;
        Carried.brokenBridge = false;
        Carried.botsCreated.Clear();
        Carried.bossesKilled.Clear();
    }

    private void OpenMenu()
    {
        disconectedJoystick = false;
        settingsGO = Hud.ShowOverlay("HUD/Settings_ingame");
        settingsIngameManager = settingsGO.Require<SettingsIngameManager>();
        settingsIngameManager.SetState(this);
    }

    /// <summary>
    /// Clips are the game's clock, so all are held: actors, bombs, tiles, traps, effects, a boss's extras and the text box.
    /// Each clip's own speed is noted first, so that the resume gives back exactly that.
    /// </summary>
    private void Freeze()
    {
        foreach (ClipPlayer clip in game.PlayCanvas.Entity.FindAll<ClipPlayer>(includeInactive: true))
        {
            heldClips.Add((clip, clip.Speed));
            clip.Speed = 0;
        }

        SetPlayersActive(false);
        SetAnimatedTilesSpeed(0);
        SetBombAnimationsSpeed(0);
        if (Room.bossLevel)
        {
            StopBoss();
        }

        Level.PlayParticles(false);
        frozen = true;
    }

    private void Resume()
    {
        if (!frozen)
        {
            return;
        }

        frozen = false;
        SetPlayersActive(true);
        SetAnimatedTilesSpeed(1);
        SetBombAnimationsSpeed(1);
        if (Room.bossLevel)
        {
            PausedBoss?.ResumeAllAnimations();
        }

        heldClips.ForEach(held => held.Player.IfAlive()?.Speed = held.Speed);
        heldClips.Clear();
        Level.PlayParticles(true);
        settingsGO.IfAlive()?.Destroy();
        Config.stopUpdate = wasStopped;
    }

    private void HearEverySeat(bool hear)
    {
        hearsEverySeat = hear;
        foreach (InputPlayer seat in Input.Players)
        {
            seat.Pressed -= OnSeatPressed;
            if (hear)
            {
                seat.Pressed += OnSeatPressed;
            }
        }
    }

    private void OnSeatPressed(ButtonEvent press) => Obey(press.ActionName);

    private void Obey(string action)
    {
        Input.ConsumePress();
        if (action == Actions.Start && disconectedJoystick)
        {
            OpenMenu();
        }
        else if (disconectedJoystick || !settingsIngameManager!.inputEnabled)
        {
            // Either there is no menu, or it has been left for the map and the curtain is falling.
            return;
        }
        else if (action == Actions.Start)
        {
            BackToGame();
        }
        else
        {
            settingsIngameManager.ReceiveInput(action);
        }
    }
}
