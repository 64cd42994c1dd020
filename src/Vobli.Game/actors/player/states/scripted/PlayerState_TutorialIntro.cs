/*
 * Holds no page of its own: a press of bomb or accept goes to TutorialManager, whose stage decides
 * whether the intro or the ending moves on.
 */
namespace Vobli;

/// <summary>Paging through the teacher's words before and after a lesson.</summary>
public sealed class PlayerState_TutorialIntro : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        PlayIdle();
        player.FaceSprite(player.facingDir);
    }

    public override void OnButtonPressed(string btnName)
    {
        if (btnName is not (Actions.Bomb or Actions.Accept))
        {
            return;
        }

        // The press is used up even in a stage that is neither intro nor outro, where nothing else
        // happens.
        Input.ConsumePress();
        TutorialManager tutorial = TutorialManager.instance;
        if (tutorial.tutorialStage == TutorialStage.Intro)
        {
            tutorial.ContinueIntro();
        }
        else if (tutorial.tutorialStage == TutorialStage.Outro)
        {
            tutorial.ContinueEnd();
        }
    }
}
