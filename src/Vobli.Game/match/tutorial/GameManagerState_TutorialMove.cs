/*
 * Counts the steps reported through CountAction, with only walking left open of the moves it sets,
 * and ends the lesson when the count passes the limit.
 */
namespace Vobli;

/// <summary>The lesson in walking, won by taking enough steps.</summary>
public sealed class GameManagerState_TutorialMove : TutorialManagerState
{
    private int steps;

    protected override int Prompt => 0;

    protected override bool HidesTeacher => true;

    protected override void Begin(Player pupil)
    {
        steps = 0;
        pupil.bombsAllowed = pupil.reflectAllowed = pupil.aimAllowed = false;
    }

    protected override void CountAction() => IncreaseSteps();

    private void IncreaseSteps()
    {
        // The step after the limit wins: if 10 were needed, the 11th would do it.
        if (++steps > Config.TUTORIAL_STEPS_NEEDED)
        {
            OnTutorialComplete();
        }
    }
}
