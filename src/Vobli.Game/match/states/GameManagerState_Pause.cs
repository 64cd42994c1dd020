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

    /// <summary>After a pad was lost, any controller may work the menu, even one that drives no duck.</summary>
    private bool hearsEverySeat;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_Pause");
        disconectedJoystick = data is { boolData: true };
        HearEverySeat(disconectedJoystick);
        if (!disconectedJoystick)
        {
            OpenMenu();
        }

        wasStopped = Config.stopUpdate;
        Config.stopUpdate = true;
        SetPlayersActive(false);
        HoldClips();
        StopBoss();
        Level.PlayParticles(false);
        Music?.Volume -= MusicDip;
    }

    public override void Leave()
    {
        base.Leave();
        HearEverySeat(false);
        SetPlayersActive(true);
        game.RoomBoss?.ResumeAllAnimations();
        ReleaseClips();
        Level.PlayParticles(true);
        settingsGO.IfAlive()?.Destroy();
        Config.stopUpdate = wasStopped;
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

    /// <summary>Takes the humans' moves away, or gives each back those it had.</summary>
    public void SetPlayersActive(bool b)
    {
        if (b)
        {
            heldDucks.ForEach(held => (held.Duck.walkAllowed, held.Duck.bombsAllowed, held.Duck.reflectAllowed) = held.Allowed);
            heldDucks.Clear();
            return;
        }

        foreach (LiveThing duck in game.players.Where(actor => !actor.isAI))
        {
            heldDucks.Add((duck, (duck.walkAllowed, duck.bombsAllowed, duck.reflectAllowed)));
            (duck.walkAllowed, duck.bombsAllowed, duck.reflectAllowed) = (false, false, false);
        }
    }

    public void StopBoss() => game.RoomBoss?.StopAllAnimations();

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

    /// <summary>Clips are the game's clock, so all are held: actors, bombs, tiles, traps, effects and the text box.</summary>
    private void HoldClips()
    {
        foreach (ClipPlayer player in game.PlayCanvas.Entity.FindAll<ClipPlayer>())
        {
            heldClips.Add((player, player.Speed));
            player.Speed = 0;
        }
    }

    private void ReleaseClips()
    {
        heldClips.ForEach(held => held.Player.Speed = held.Speed);
        heldClips.Clear();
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
