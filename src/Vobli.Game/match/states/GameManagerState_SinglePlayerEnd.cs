/*
 * Plays out a lost story level in two waits that share currentTimer. The first, flagged by
 * checkTimer, holds the scene and lets some bosses go on moving or shaking the screen until
 * ShowCard runs. ShowCard silences the music and reuses the timer for the second wait, flagged by
 * checkTimerSound, after which BringMusicBack raises the volume frame by frame to the level noted
 * on entry.
 */
namespace Vobli;

/// <summary>The story's game over: a moment's stillness, the card with its jingle, and the music creeping back.</summary>
public sealed class GameManagerState_SinglePlayerEnd : GameManagerState
{
    private const float SilentShareOfJingle = 0.7f;

    private bool checkTimer;
    private bool checkTimerSound;
    private float currentTimer;
    private float musicVol;

    private Boss? Victor => Room.bossLevel ? game.RoomBoss : null;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"Enter GameManagerState_SinglePlayerEnd {game.isShaking}");
        // This must be read before ShowCard sets the volume to 0, since it is the level that the
        // music climbs back to.
        musicVol = Music?.Volume ?? 0;
        checkTimer = true;
        currentTimer = Config.TIMER_TO_RESULTSCREEN;
        ShowTouchControls(TouchController.ControlsType.Flow);
        switch (Victor?.bossType)
        {
            case BossType.BossBiker:
                Victor.ResetTint();
                break;
            case BossType.BossDuck:
                Victor.ResetTint();
                game.ScreenShake();
                break;
            case BossType.BossBoxer:
                Victor.SetSkeletonAnimation("idle", true, 1);
                break;
        }
    }

    protected override void OnFrame()
    {
        // Tested before the first wait, so the frame that shows the card does not yet count
        // towards the jingle's wait.
        if (checkTimerSound && Countdown.HasRunOut(ref currentTimer))
        {
            BringMusicBack();
        }

        if (!checkTimer)
        {
            return;
        }

        if (Countdown.HasRunOut(ref currentTimer))
        {
            checkTimer = false;
            ShowCard();
        }
        else if (Victor?.bossType == BossType.BossDuck)
        {
            game.ScreenShake();
        }
        else if (Victor?.bossType == BossType.Boss)
        {
            // It may be in mid-air.
            Victor.UpdatePlayer();
        }
    }

    private void ShowCard()
    {
        Hud.ShowOverlay("gameover_singleplayer");
        StartAnimationHandler.instance.gameOverMode = true;
        StartAnimationHandler.instance.SendSecretsToAlpha();
        Touch?.SetVisible(false);
        if (SoundManager.instance.IfAlive() is { } sound)
        {
            sound.musicAudioSource.Volume = 0;
            sound.SfxPlay(sound.SFX_LEVEL_LOST);
            // A jingle of 5 seconds would keep the music silent for 3.5.
            currentTimer = sound.SFX_LEVEL_LOST.audio!.Length * SilentShareOfJingle;
            checkTimerSound = true;
        }
    }

    private void BringMusicBack()
    {
        // This ends the climb once the volume is reached, and also when there is no music, as a
        // comparison with null is false. The rise is 1 per second: 0.59 plus 0.016 is held to a
        // target of 0.6, and the next frame stops.
        checkTimerSound = Music?.Volume < musicVol;
        if (checkTimerSound)
        {
            Music!.Volume = Math.Min(Music.Volume + Time.Delta, musicVol);
        }
    }
}
