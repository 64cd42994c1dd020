/*
 * Plays the spawn clip and lets its end lead to Idle. The timer is not touched here, so popping
 * out costs no time on screen.
 */
namespace Vobli;

/// <summary>A power-up popping out of a broken block.</summary>
public sealed class PowerUpState_Spawn : PowerUpState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        powerUp.animator.Play("spawn");
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "spawn")
        {
            powerUp.SetState<PowerUpState_Idle>();
        }
    }
}
