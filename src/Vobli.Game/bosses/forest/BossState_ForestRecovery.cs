/*
 * Runs the slump in which the forest boss can be hurt. Enter plays the recovery clip, whose
 * "collision" event puts the boss down and whose "loop" event starts the clock through LieStill.
 * PlayHitAnimation adds up damage, and UpdatePlayer ends the slump once that reaches the quota or
 * the time is gone.
 */
namespace Vobli;

/// <summary>The forest boss slumps to the ground and can be hurt, until its time is up or it has taken enough.</summary>
public sealed class BossState_ForestRecovery : BossStateOf<BossForest>
{
    private bool checkTimer;
    private float currentRecoveryTimer;
    /// <summary>
    /// Set on either way out, by time or by damage. Later hits are still added up but no longer
    /// show the hit clip, which would cut into the boss's rising.
    /// </summary>
    private bool exitByTimer;
    private int damageReceived;
    private int remainingHealthToNextAttack;

    /// <summary>Seconds of slump that are left, counted from when the boss lies still.</summary>
    public float TimeLeft => exitByTimer ? 0 : currentRecoveryTimer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_ForestRecovery!");
        (checkTimer, exitByTimer, damageReceived) = (false, false, 0);
        remainingHealthToNextAttack = Owner.GetDamageQuota();
        currentRecoveryTimer = Owner.GetCurrentRecoveryTime();
        ShowOnce(Owner.Variant("recovery"));
        Play(Owner.Variant("recovery"));
        SoundManager.Play(s => s.SFX_BOSS2_HITTABLE);
    }

    public override void PrintEvent(string eventName)
    {
        Log.Info($"dbf forest PrintEvent {eventName}");
        switch (eventName)
        {
            case "collision":
                Owner.Slump();
                break;
            case "loop":
                LieStill();
                break;
            case "stuck":
                Owner.StandUp(withArm: true);
                break;
        }
    }

    public override void UpdatePlayer()
    {
        // Damage taken before the boss lies still counts, but is acted on only once checkTimer is
        // set.
        if (checkTimer && (damageReceived >= remainingHealthToNextAttack || Countdown.HasRunOut(ref currentRecoveryTimer)))
        {
            (checkTimer, exitByTimer) = (false, true);
            Owner.RiseFromSlump();
            Log.Info($"dbf forest recovery end - damageReceived: {damageReceived}");
            boss.OnAnimationEnd();
        }
    }

    public override void PlayHitAnimation()
    {
        SoundManager.Play(s => s.SFX_BOSS2_HIT);
        damageReceived += Config.BOMB_DAMAGE_TO_BOSS;
        if (!exitByTimer)
        {
            ShowOnce("hit");
            Play("hit");
        }
    }

    public override void AnimationComplete(string animationName)
    {
        // ForestSteps.StraightenUp plays these clips without changing the state, so their end can
        // arrive here and has to be reported.
        if (animationName is "back_to_idle" or "back_to_idle_super")
        {
            boss.OnAnimationEnd();
        }
        else if (animationName == "hit" && !exitByTimer)
        {
            // A hit can replace the recovery clip before its "loop" event, so the end of the hit
            // clip starts the clock too.
            LieStill();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("recovery", "recovery_super", "recovery_loop", "hit", "back_to_idle", "back_to_idle_super");
        clips.Timing("recovery", "collision", "loop");
        clips.Timing("recovery_super", "collision", "loop");
        clips.Ending("hit");
        clips.Ending("back_to_idle");
        clips.Ending("back_to_idle_super");
    }

    private void LieStill()
    {
        checkTimer = true;
        ShowLooping("recovery_loop");
    }
}
