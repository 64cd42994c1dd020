namespace Vobli;

/// <summary>A boss in the middle of a level is beaten: that is booked, the doors open and the player may fetch its key.</summary>
public sealed class GameManagerState_BossKey : BossRoomState
{
    public override bool AllowsPause => true;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_BossKey!");
        if (IsResuming(data))
        {
            return;
        }

        TakeOverRoom();
        game.StopShake();
        game.MainPlayer.invulnerable = false;
        SetPlayersInIdleState();
        Level.OpenLockableDoors("open", true);
        BookVictory();
        HUDSinglePlayer.instance.HideKey(false);
        Hud.hudSinglePlayerGO.IfAlive()?.SetActive(true);
        ShowPanelAndControls();
    }

    public void SetPlayersInIdleState() => SettlePlayers<PlayerState_Idle>();

    private void BookVictory()
    {
        Carried.bossesKilled.Add(Carried.currentLevelName);
        if (game.RoomBoss is { } boss)
        {
            boss.SetVulnerability(false);
            Carried.SaveStageData(boss.startingPos, boss.currentFloor, TileElement.TileType.Boss2, boss.GetCurrentPosition());
        }
    }
}
