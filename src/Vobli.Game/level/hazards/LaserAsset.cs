/*
 * Plays clips by name and returns to idle once "on" or "off" has ended. The first play also makes
 * this object the AnimationHandler's gameElement, if there is a handler.
 */
namespace Vobli;

/// <summary>An emitter or a corner piece of a laser beam.</summary>
public sealed class LaserAsset : GameElement
{
    private Animator? anim;

    public void PlayAnimation(string animationName)
    {
        if (!anim.IsAlive())
        {
            anim = Entity.Require<Animator>();
            Entity.Get<AnimationHandler>()?.gameElement = this;
        }

        anim.Play(animationName, 0);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is "on" or "off")
        {
            PlayAnimation("idle");
        }
    }
}
