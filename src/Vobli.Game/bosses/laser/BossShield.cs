/*
 * Plays a ring's clips by name and returns to "idle" after a "hit". OnCreate finds the animator
 * and registers the element with the animation handler; without a living animator SetAnimation
 * does nothing.
 */
namespace Vobli;

/// <summary>The picture of one of the laser boss's shield rings.</summary>
public sealed class BossShield : GameElement
{
    private Animator? animator;

    public void SetAnimation(string animationName) => animator.IfAlive()?.Play(animationName);

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "hit")
        {
            SetAnimation("idle");
        }
    }

    public override void CheckContent() =>
        Entity.Find<Animator>()?.ExpectClips("on_start", "on_btn", "off_btn", "hit", "idle", "no_lasers");

    protected override void OnCreate()
    {
        animator = Entity.Find<Animator>();
        Entity.Find<AnimationHandler>()?.gameElement = this;
    }
}
