/*
 * Winds up for a single punch, driven by two events of the "third_combo" clip. Until "stop_check"
 * the base class may still break the combo off; at "ultra_punch" the reach is tested once more and
 * FlingPlayer throws the player down. When the clip ends, EndCombo goes on with the script after a
 * hit and to BossState_BoxerTired after a miss.
 */
namespace Vobli;

/// <summary>One long wind-up and a punch that no shield stops, which flings the player against the bottom wall.</summary>
public sealed class BossState_BoxerThirdAttack : BoxerComboState
{
    private const string UltraPunch = "ultra_punch";
    private const int RowFlungTo = 16;
    private const int FlungSpeed = 5555;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowOnce("punch_05");
        Play("third_combo");
        Raise(EventManager.EventName.bossBoxerPunchThree);
        SoundManager.Play(s => s.SFX_BOSS4_CHARGED);
    }

    public override void PrintEvent(string eventName)
    {
        Log.Info($"BossState_BoxerThirdAttack eventName: {eventName}");
        if (eventName == "stop_check")
        {
            // CanGiveUp is false from here on, so a player who now slips out of reach makes the
            // punch miss instead of calling it off.
            updatePlayer = false;
        }
        else if (eventName == UltraPunch)
        {
            Log.Info($"distance b: {DistanceToPlayer}");
            if (IsPlayerInReach && !attackSuccess)
            {
                FlingPlayer();
            }

            MainPlayer.PrintEvent(UltraPunch);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"BossState_BoxerThirdAttack: {animationName}");
        if (animationName == UltraPunch)
        {
            EndCombo();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("punch_05");
        clips.Timing("third_combo", "stop_check", UltraPunch);
        clips.Ending("third_combo", UltraPunch);
    }

    private void FlingPlayer()
    {
        SoundManager.Play(s => s.SFX_BOSS4_CHARGED_PUNCH);
        attackSuccess = true;
        StartRoutine(Owner.NegativeForFrames());
        int push = RowFlungTo - MainPlayer.GetCurrentTileY();
        Log.Info($"DISTANCE TO PUSH: {push}");
        // From row 10 the push is 16 - 10 = 6 tiles. On row 16 or beyond the difference is zero or
        // negative, and is raised to 1. Both values go into Config and so outlast this state.
        Config.VOBLI_SHIELD_TILES_TO_PUSH = Math.Max(push, 1);
        Config.VOBLI_PUSHED_SPEED = FlungSpeed;
        Raise(EventManager.EventName.bossBoxerPushToWall);
        MainPlayer.SetState<PlayerState_Pushed>(new FSMData { intData = Dir.Down, boolData3 = true });
    }
}
