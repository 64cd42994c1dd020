namespace Vobli;

/// <summary>The pieces of one lesson's control prompt.</summary>
public sealed class TutorialStageHandler
{
    public Entity container = null!;
    public Animator? buttonAnimator;
    public Animator? button2Animator;
    public Animator? joystickAnimator;
}
