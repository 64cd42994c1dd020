namespace Vobli;

/// <summary>The boxer is winded by a combo that missed, and can be hurt.</summary>
public sealed class BossState_BoxerTired : BoxerState
{
    private float timerVulnerable;
    private bool checkTimer;

    /// <summary>Seconds until the boxer has its breath back.</summary>
    public float TimeLeft => timerVulnerable;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        checkTimer = true;
        timerVulnerable = Owner.GetVulnerableTimer();
        ShowOnce("surprised");
        Play("surprised");

        // Last, since a bomb under the block goes off at once, and its flinch or death must not be replaced.
        Owner.SetBoxerCollision(Footprint.Hittable);
    }

    public override void UpdatePlayer()
    {
        if (checkTimer && Countdown.HasRunOut(ref timerVulnerable))
        {
            Recover();
        }
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "loop")
        {
            ShowLooping("surprised_loop");
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "surprised" && checkTimer)
        {
            Recover();
        }
        else if (animationName == "hit")
        {
            StandOnGuard();
        }
    }

    public override void PlayHitAnimation()
    {
        ShowOnce("hit");
        Play("hit");
        SoundManager.Play(s => s.SFX_BOSS4_HIT);
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("surprised", "surprised_loop", "hit");
        clips.Timing("surprised", "loop");
        clips.Ending("hit");
    }

    private void Recover()
    {
        checkTimer = false;
        ShowLooping("idle");
        boss.OnAnimationEnd();
    }
}
