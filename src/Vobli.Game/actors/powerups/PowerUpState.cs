/*
 * Gives the power-up states their PowerUp, looked up once when the state is created, and empty
 * update and clip-end handlers, so that a state overrides only what it reacts to.
 */
namespace Vobli;

/// <summary>The base of a dropped power-up's states.</summary>
public abstract class PowerUpState : State
{
    protected PowerUp powerUp = null!;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}");
    }

    public virtual void UpdatePowerUp()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    protected override void OnCreate() => powerUp = Entity.RequireAbove<PowerUp>();
}
