/*
 * The handlers do nothing by default, so a state overrides only the calls it reacts to.
 */
namespace Vobli;

/// <summary>The base of a tentacle's states.</summary>
public abstract class TentacleState : State
{
    protected Tentacle tentacle = null!;

    public virtual void UpdateTentacle()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    protected override void OnCreate() => tentacle = Entity.RequireAbove<Tentacle>();
}
