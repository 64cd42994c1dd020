/*
 * Counts down a wait while letting hits interrupt the pose. UpdatePlayer runs the timer,
 * PlayHitAnimation starts a flinch, and AnimationComplete ends it and restores the resting pose.
 * The wait closes through EndWait when the timer is out and no flinch is playing.
 */
namespace Vobli;

/// <summary>The boss stands for some seconds and flinches when hit. A wait never ends in the middle of a flinch.</summary>
public sealed class BossState_Wait : BossState
{
    private bool checkTimer;
    private float currentTimer;
    private bool hitAnimationComplete;

    /// <summary>Seconds until the wait is over.</summary>
    public float TimeLeft => currentTimer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Wait");
        hitAnimationComplete = true;
        checkTimer = true;
        // The data must not be null here. A faster boss waits less: 3 seconds at animationSpeed
        // 1.5 become 2.
        currentTimer = data!.floatData / boss.animationSpeed;
        Play("idle");
    }

    public override void UpdatePlayer()
    {
        // The countdown comes before the flinch test, so time keeps running during a flinch; if it
        // runs out then, the wait ends on the first update after the flinch.
        if (checkTimer && Countdown.HasRunOut(ref currentTimer) && hitAnimationComplete)
        {
            EndWait();
        }
    }

    public override void PlayHitAnimation()
    {
        if (!hitAnimationComplete)
        {
            return;
        }

        if (boss.bossType == BossType.BossLaser)
        {
            SoundManager.Play(s => s.SFX_BOSS3_HIT);
        }

        ShowOnce(FlinchOf(boss));
        Play("hit");
        hitAnimationComplete = false;
        boss.PlayEffect(BossEffect.Hit, inFront: true);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "hit")
        {
            return;
        }

        hitAnimationComplete = true;
        // A duck at or below the dizzy threshold leaves as soon as its flinch ends, whatever time
        // remains.
        if (checkTimer && boss.bossType == BossType.BossDuck && boss.health <= Config.BOSS_DUCK_HEALTH_TO_DIZZY)
        {
            EndWait();
            return;
        }

        if (RestingPoseOf(boss) is { } pose)
        {
            ShowLooping(pose);
        }

        Play("idle");
    }

    public void ReduceTimer() => currentTimer -= Config.BOSS_LASER_REDUCE_WAIT_TIME;

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses(FlinchOf(clips.Boss));
        clips.Ending("hit");
    }

    private static string FlinchOf(Boss boss) => boss.bossType == BossType.BossLaser ? "hit_02" : "hit";

    private static string? RestingPoseOf(Boss boss) => boss.bossType switch
    {
        BossType.Boss => "idle_largo",
        BossType.BossLaser => "vulnerable",
        BossType.BossDuck => "punch_loop",
        _ => null,
    };

    private void EndWait()
    {
        // Cleared first, so one wait reports its end once.
        checkTimer = false;
        boss.OnAnimationEnd();
    }
}
