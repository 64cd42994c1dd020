/*
 * Swaps the ring for beams when the button clip's event comes, then starts the beams one after
 * another in a routine. The state is done only when both the clip and the routine have ended, in
 * whichever order.
 */
namespace Vobli;

/// <summary>The laser boss trades its shield for a set of beams, which come on one by one.</summary>
public sealed class BossState_TurnLasers : LaserButtonState
{
    private const float SecondsBetweenBeams = 0.2f;

    private bool laserEnterEnd;
    private bool pushButtonEnd;
    private bool turnOnComplete;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        laserEnterEnd = pushButtonEnd = turnOnComplete = false;
        Log.Info($"ENTER BossState_TurnLasers");
        SoundManager.Play(s => s.SFX_BOSS3_ACTIVATES_ATTACK);
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName != Button)
        {
            return;
        }

        SoundManager.Play(s => s.SFX_BOSS3_SHIELD_OUT);
        Owner.LowerShield();
        // A state that has been left has already stopped its routines, so one started now would
        // run on.
        if (IsCurrent)
        {
            Owner.CreateLasers();
            Owner.laserCorners.ForEach(corner => corner.PlayAnimation("on"));
            StartRoutine(SwitchBeamsOn());
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == Button)
        {
            pushButtonEnd = true;
            ReportIfDone();
        }
    }

    private IEnumerator<Wait> SwitchBeamsOn()
    {
        foreach (Laser beam in Owner.lasersGO!.FindAll<Laser>())
        {
            beam.SetAnimation("laser_on");
            beam.anticipationAnimator.IfAlive()?.Play("enter");
            // The pause follows the last beam too: 5 beams take about 1 second.
            yield return PlayTime.Seconds(SecondsBetweenBeams);
        }

        laserEnterEnd = true;
        ReportIfDone();
    }

    private void ReportIfDone()
    {
        // Both ends call this and the later one reports; turnOnComplete keeps a repeated clip end
        // from reporting twice.
        if (laserEnterEnd && pushButtonEnd && !turnOnComplete)
        {
            turnOnComplete = true;
            boss.OnAnimationEnd();
        }
    }
}
