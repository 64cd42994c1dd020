namespace Vobli;

/// <summary>Passes the clip events of a plain curtain to its <see cref="TransitionManager"/>.</summary>
public sealed class TransitionAnimationHandler : Component
{
    public void AnimationComplete(string animationName) => TransitionManager.instance.AnimationComplete(animationName);
}
