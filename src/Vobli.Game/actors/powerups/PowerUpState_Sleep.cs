namespace Vobli;

/// <summary>A power-up that is back in the pool.</summary>
public sealed class PowerUpState_Sleep : PowerUpState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        powerUp.currentTimer = 0;
        powerUp.Park();
    }
}
