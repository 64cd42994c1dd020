namespace Vobli;

/// <summary>A boss's introduction, played from the room's script, and then the fight.</summary>
public sealed class GameManagerState_BossPlay : BossRoomState
{
    public bool fightStarted;

    private bool zoomingOutCamera;

    public override bool AllowsPause => fightStarted;

    /// <summary>After a pause there is nothing to do: the pause itself sets the boss going again.</summary>
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_BossPlay!");
        if (IsResuming(data))
        {
            return;
        }

        (zoomingOutCamera, fightStarted) = (false, false);
        TakeOverRoom();
        SetEnemiesInInitialState();
        SetPlayersInIdleState();
        if (game.RoomBoss is { isDead: false })
        {
            Level.CheckLockableDoors();
        }
        else
        {
            Level.OpenLockableDoors("idle_open", false);
        }

        game.gameAnimationManager!.StartAnimation();
    }

    public void SetEnemiesInInitialState() => game.enemies.ForEach(boss => boss.SetState<BossState_Intro>());

    public void SetPlayersInIdleState() => SettlePlayers<PlayerState_Transition>();

    /// <summary>The script goes on once the camera shows the whole room.</summary>
    public void StartZoomOut() => zoomingOutCamera = true;

    public void StartFight()
    {
        Hud.ShowBossBar(true);
        game.MainPlayer.GoToInitialState();
        ShowPanelAndControls();
        Boss boss = game.RoomBoss!;
        boss.SetState<BossState_Idle>();
        boss.currentAnimationManager.StartAnimation();
        fightStarted = true;
    }

    protected override void UpdateCamera()
    {
        if (zoomingOutCamera && !GameCamera.instance.IsZoomingOut())
        {
            zoomingOutCamera = false;
            game.initialPosition = game.gameContainerRT.Position;
            game.gameAnimationManager.IfAlive()?.OnAnimationEnd();
        }
    }
}
