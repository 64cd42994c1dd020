namespace Vobli;

/// <summary>The lesson in kicking a bomb, won by knocking out a bot that stands still.</summary>
public sealed class GameManagerState_TutorialReflect : TutorialManagerState
{
    protected override int Prompt => 2;

    protected override void Begin(Player pupil)
    {
        pupil.bombsAllowed = pupil.reflectAllowed = true;
        pupil.walkAllowed = pupil.damageAllowed = pupil.shieldAllowed = pupil.aimAllowed = false;
        StartRoutine(StartAIPlayers(Wait.NextFrame, health: 1, _ => AIStrategy.Tutorial_Still));
    }
}
