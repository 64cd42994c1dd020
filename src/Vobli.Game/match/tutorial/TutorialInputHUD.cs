namespace Vobli;

/// <summary>The prompt that acts out the controls which a lesson needs.</summary>
public sealed class TutorialInputHUD : Component
{
    public TutorialStageHandler[] tutorialStageHandlers = [];

    /// <summary>What the second button does, by prompt.</summary>
    private static readonly string[] ShieldButtonClips = ["", "", "input_b", "input_b_down", "input_b_parry", "input_b"];

    public void Enter(int inputToShow)
    {
        Entity.SetActive(true);
        for (int i = 0; i < tutorialStageHandlers.Length; i++)
        {
            tutorialStageHandlers[i].container.SetActive(i == inputToShow);
        }

        if (tutorialStageHandlers.ElementAtOrDefault(inputToShow) is { } prompt)
        {
            prompt.joystickAnimator?.Play("joystick", 0);
            prompt.buttonAnimator?.Play("input_a", 0);

            // Two buttons take turns, so the second starts half a round in.
            prompt.button2Animator?.Play(ShieldButtonClips[inputToShow], prompt.buttonAnimator.IsAlive() ? 0.5f : 0);
        }
    }

    public void Exit() => Entity.SetActive(false);
}
