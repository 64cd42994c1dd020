/*
 * Gives the dart states their Dart, looked up on creation, and empty handlers to override where
 * needed.
 */
namespace Vobli;

/// <summary>The base of a dart's states.</summary>
public abstract class DartState : State
{
    protected Dart dart = null!;

    public virtual void UpdateDart()
    {
    }

    public virtual void AnimationComplete(string animationName)
    {
    }

    protected override void OnCreate() => dart = Entity.RequireAbove<Dart>();
}
