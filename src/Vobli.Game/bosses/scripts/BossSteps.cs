/*
 * Performs the steps that work on a boss of any family. AnimationManager comes here when
 * StepKinds.BossClass gives Boss itself, before it tries the family classes. Idle and speed steps
 * end at once; the others start a state, with the step's values packed in FSMData, and return
 * Later, so the script rests until OnAnimationEnd is called.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps that any boss with the right states can take.</summary>
public static class BossSteps
{
    public static StepEnd Perform(Boss boss, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.SetIdle:
                boss.SetState<BossState_Idle>();
                return StepEnd.AtOnce;
            case Kind.SetSpeed:
                boss.animationSpeed = step.speedToSet;
                return StepEnd.AtOnce;
            case Kind.Wait:
                boss.SetState<BossState_Wait>(new FSMData { floatData = step.waitTime });
                break;
            case Kind.Jump:
                boss.SetState<BossState_Jump>(new FSMData { floatData = step.jumpTime });
                break;
            case Kind.Land:
                // The two floats are not alike: floatData is the landing time, 0.2 by default, and
                // floatData2 the wait before it.
                boss.SetState<BossState_Land>(new FSMData
                {
                    floatData = step.landTime,
                    floatData2 = step.waitTime,
                    boolData = step.randomLandPos,
                    vector2Data = step.landPos,
                    boolData2 = step.targetPlayer,
                });
                break;
            case Kind.Rage:
                boss.SetState<BossState_Rage>(new FSMData { boolData = step.boolData });
                break;
        }

        return StepEnd.Later;
    }
}
