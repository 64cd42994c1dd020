namespace Vobli;

/// <summary>Play in a boss's room, where the camera stands still and no clock runs.</summary>
public abstract class BossRoomState : GameManagerState
{
    /// <summary>Makes the intro script the driving one, and readies the shake that the boss's rage asks for.</summary>
    protected void TakeOverRoom()
    {
        game.shakeDuration = Config.SHAKE_RAGE_TIME;
        game.initialPosition = game.gameContainerRT.Position;
        Hud.ShowBossBar(false);
        Room.bossBattleAnimationManager = Room.Entity.Require<BossBattleAnimationManager>();
        game.gameAnimationManager = Room.bossBattleAnimationManager.introAnimationManager;
    }

    /// <summary>Puts the bots to sleep, and everybody else into the given state.</summary>
    protected void SettlePlayers<THumanState>()
        where THumanState : PlayerState
    {
        foreach (LiveThing actor in game.players)
        {
            if (actor.isAI)
            {
                actor.SetState<EnemyState_Sleep>();
            }
            else
            {
                actor.SetState<THumanState>();
            }
        }
    }

    protected static void ShowPanelAndControls()
    {
        Hud.SetAlphaForBars(1);
        Hud.playerHUDs[0].Entity.SetActive(true);
        ShowTouchControls(TouchController.ControlsType.Game);
    }

    protected virtual void UpdateCamera()
    {
    }

    protected override void OnFrame()
    {
        if (Config.stopUpdate)
        {
            return;
        }

        game.UpdateGameElements();
        game.SortLayersOnUpdate();
        UpdateCamera();
        game.ScreenShake();
        Hud.CheckBarsAgainstPlayer(game.MainPlayer.playerId);
        Hud.UpdateHUD();
    }
}
