/*
 * Clears the picture on entry and then follows named events. One event hands control to the room's
 * win script, another starts a camera zoom that is advanced frame by frame, and the last leaves
 * the level after a short wait. When the zoom is done, the driving script is told so that it can
 * go on.
 */
namespace Vobli;

/// <summary>The boss is dying. Everything else stands still while the room's win script plays.</summary>
public sealed class GameManagerState_BossEnd : GameManagerState
{
    private const float ZoomSeconds = 0.5f;
    private const float SecondsBeforeLeaving = 2;

    private bool checkZoomIn;
    private float zoomed;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER GameManagerState_BossEnd!");
        checkZoomIn = false;
        Hud.ShowBossBar(false);
        HideMarkerAndPanel();
        game.MainPlayer.StopInvulnerability();
        game.MainPlayer.SetState<PlayerState_Transition>();
    }

    public override void PrintEvent(string eventName)
    {
        switch (eventName)
        {
            case "boss_die":
                // Replaces the driving script, so the end of the zoom is reported to the win
                // script from here on.
                game.gameAnimationManager = Room.bossBattleAnimationManager!.winAnimationManager;
                game.gameAnimationManager.StartAnimation();
                break;
            case "back_to_menu":
                StartRoutine(WaitAndExitLevel());
                break;
            case "start_zoom_in":
                GameCamera.instance.SetCameraForZoomIn();
                (checkZoomIn, zoomed) = (true, 0);
                break;
        }
    }

    public IEnumerator<Wait> WaitAndExitLevel()
    {
        yield return Wait.Seconds(SecondsBeforeLeaving);
        game.ExitLevel();
    }

    protected override void OnFrame()
    {
        game.SortLayersOnUpdate();
        if (!checkZoomIn)
        {
            return;
        }

        Log.Info($"ZOOM IN!");
        if (zoomed < ZoomSeconds)
        {
            zoomed += Time.Delta;
            // Adding the frame time makes the scale grow by about 0.5 over the half second,
            // whatever the frame rate.
            GameCamera.instance.zoomContainer.Scale += new Vector2(Time.Delta);
        }
        else
        {
            // Cleared first, so the script gets one report per zoom.
            checkZoomIn = false;
            game.gameAnimationManager!.OnAnimationEnd();
        }
    }
}
