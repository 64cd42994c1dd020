/*
 * Carries out one step of the biker's script, chosen by its type, and tells the caller how the
 * step ends. Steps that put the boss in a state, or book one for the next corner, return Later;
 * those that only set values or switch spikes return BossReport at once, as does a type not
 * listed. Tuning values go into the shared GameConfig, so they outlast the step.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps of the biker's scripts.</summary>
public static class BikerSteps
{
    private static GameConfig Config => GameConfig.instance;

    public static StepEnd Perform(BossBiker boss, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Biker_MoveAround:
                boss.SetState<BossState_MoveAround>(BossState_MoveAround.Ride(step.boolData, step.actionOnStop, step.boolData2));
                return StepEnd.Later;
            case Kind.Biker_MoveInvulnerable:
                boss.movingInvulnerable = true;
                // The step's own actionOnStop is not read here: this ride gets Vulnerable whatever
                // the script says.
                boss.SetState<BossState_MoveAround>(
                    BossState_MoveAround.Ride(step.boolData, AnimationInspector.ActionOnStop.Vulnerable, step.boolData2));
                return StepEnd.Later;
            case Kind.Biker_Taunt:
                Taunt(boss);
                return StepEnd.Later;
            case Kind.Biker_NewMaxSpeed:
                ShiftUp(boss, step);
                break;
            case Kind.Biker_NewRandomTimer:
                // The step's general fields are reused: floatValue is the minimum and waitTime the
                // maximum.
                Config.BOSS_BIKER_MIN_TIME_BEFORE_FLIP = step.floatValue;
                Config.BOSS_BIKER_MAX_TIME_BEFORE_FLIP = step.waitTime;
                break;
            case Kind.Biker_ActivateSpikes:
                boss.stageSingleSpikes.ForEach(spike => spike.TurnOn());
                break;
            case Kind.Biker_DeactivateSpikes:
                boss.stageSingleSpikes.ForEach(spike => spike.TurnOff());
                break;
            case Kind.Biker_Dash:
                boss.dashEnabled = true;
                break;
        }

        return StepEnd.BossReport;
    }

    /// <summary>The taunt is drawn from the side only, so on a column it waits for the next corner.</summary>
    private static void Taunt(BossBiker boss)
    {
        Log.Info($"dbb new animation manager - strategy changed!");
        if (boss.orientation == BossBiker.BossOrientation.Horizontal)
        {
            boss.GoToTaunt();
        }
        else
        {
            // SetOrientation runs this once, after the turn. If the biker's death is already
            // waiting, the taunt is dropped.
            boss.SetOnOrientationChangeAction(boss.GoToTaunt);
        }
    }

    private static void ShiftUp(BossBiker boss, AnimationInspector step)
    {
        Config.BOSS_BIKER_MAX_SPEED = step.newChaseSpeed;
        Config.BOSS_BIKER_DECELERATION = step.intData;
        Config.BOSS_BIKER_BOMBS_TO_DROP = step.amountToMove;
        boss.engineSound++;
        // Only the name changes here; the new clip shows when SetMovementAnimation next runs.
        boss.idleAnimationToUse = "idle_fast";
    }
}
