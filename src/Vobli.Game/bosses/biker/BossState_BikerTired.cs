/*
 * Holds the biker still for a fixed time with its footprint written under a forced value, then
 * sends it riding again when the countdown in UpdatePlayer runs out.
 */
namespace Vobli;

/// <summary>The biker's engine stalls, and a blast hurts it from any side.</summary>
public sealed class BossState_BikerTired : BossStateOf<BossBiker>
{
    private float currentTimer;

    /// <summary>Seconds until the engine starts again.</summary>
    public float TimeLeft => currentTimer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_BikerTired!");
        if (MainPlayer.isDead)
        {
            return;
        }

        currentTimer = Config.BOSS_BIKER_TIMER_VULNERABLE_LAST;
        ShowLooping(Owner.Facing("vulnerable"));
        Play("vulnerable");
        Owner.SetBossCollision(true, boss.GetCurrentPosition(), forceValue: Level.BOSS_ID);
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref currentTimer))
        {
            // The ride restarts anticlockwise whatever the sense before. startAhead makes it head
            // for path entry 1 instead of its own cell, and the Vulnerable action brings it back
            // to this state when that ride's countdown ends.
            boss.SetState<BossState_MoveAround>(
                BossState_MoveAround.Ride(clockwise: false, AnimationInspector.ActionOnStop.Vulnerable, startAhead: true));
        }
    }

    public override void PrintEvent(string eventName) => RaiseFor(eventName, BikerCues.Revving);

    protected override void ExpectClips(BossClips clips) => clips.Timing("vulnerable");
}
