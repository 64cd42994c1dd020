/*
 * Counts the power-up's own timer down on each update and moves to Exit when it runs out.
 */
namespace Vobli;

/// <summary>A power-up waiting to be eaten.</summary>
public sealed class PowerUpState_Idle : PowerUpState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        powerUp.animator.Play("idle");
        // Only the height is reset, so a Y scale left over from an earlier clip does not carry
        // into the idle one.
        powerUp.Transform.Scale = powerUp.Transform.Scale with { Y = 1 };
    }

    public override void UpdatePowerUp()
    {
        if (Countdown.HasRunOut(ref powerUp.currentTimer))
        {
            powerUp.SetState<PowerUpState_Exit>();
        }
    }
}
