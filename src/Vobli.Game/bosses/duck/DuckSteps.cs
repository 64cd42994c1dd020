/*
 * Starts what a step of the giant duck's script asks for: the intro clip directly on the animator,
 * the other steps by setting a state. The answer is StepEnd.Later in each case, even for a kind
 * not listed here, which starts nothing.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps of the giant duck's scripts.</summary>
public static class DuckSteps
{
    public static StepEnd Perform(BossDuck boss, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Duck_CheckIntroEnd:
                boss.animator.Play("intro");
                break;
            case Kind.Duck_SetIdle:
                boss.SetState<BossState_DuckIdle>();
                break;
            case Kind.Duck_SpawnVoblis:
                boss.SetState<BossState_DuckSpawn>();
                break;
            case Kind.Duck_Dizzy:
                boss.SetState<BossState_DuckDizzy>();
                break;
        }

        return StepEnd.Later;
    }
}
