/*
 * Carries out one step of the forest boss's script, by switching to a state or by playing a single
 * clip, and returns how the step is to end. A kind without a case does nothing and returns Later.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps of the forest boss's scripts.</summary>
public static class ForestSteps
{
    public static StepEnd Perform(BossForest boss, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Forest_Intro:
                PlayOnce(boss, "intro");
                SoundManager.Play(s => s.SFX_BOSS2_ENTER);
                break;
            case Kind.Forest_Idle:
                boss.SetState<BossState_ForestIdle>();
                return StepEnd.BossReport;
            case Kind.Forest_Attack:
                boss.SetState<BossState_ForestAttack>();
                break;
            case Kind.Forest_Recovery:
                boss.SetState<BossState_ForestRecovery>();
                break;
            case Kind.Forest_CheckNewStrategy:
                StraightenUp(boss);
                break;
        }

        return StepEnd.Later;
    }

    private static void StraightenUp(BossForest boss)
    {
        Log.Info($"Check new strategy: {boss.health}");
        // CheckAttackChange stands first, so it is called for a boss that is not super as well.
        if (boss.CheckAttackChange() && boss.IsSuper)
        {
            PlayOnce(boss, "back_to_idle_super");
            EventManager.TriggerEvent(EventManager.EventName.bossForestRecovery);
            SoundManager.Play(s => s.SFX_BOSS2_ANGRY_SEQUENCE);
        }
        else
        {
            PlayOnce(boss, "back_to_idle");
        }
    }

    /// <summary>
    /// Pose and animator clip share one name. The boss's state stays as it was, so that state hears
    /// of the clip's end.
    /// </summary>
    private static void PlayOnce(BossForest boss, string clipName)
    {
        boss.SetSkeletonAnimation(clipName, loop: false);
        boss.animator.Play(clipName);
    }
}
