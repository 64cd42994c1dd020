namespace Vobli;

/// <summary>The lesson in parrying, won by knocking out a bot with a bomb that the first bot has kicked.</summary>
public sealed class GameManagerState_TutorialParry : TutorialManagerState
{
    protected override int Prompt => 4;

    protected override void Begin(Player pupil)
    {
        pupil.reflectAllowed = pupil.parryAllowed = true;
        pupil.damageAllowed = pupil.bombsAllowed = pupil.shieldAllowed = pupil.aimAllowed = pupil.walkAllowed = false;
        StartRoutine(StartAIPlayers(
            Wait.Seconds(SecondsBeforeShooting),
            health: 1,
            place => place == 1 ? AIStrategy.Tutorial_ShootingForParry : AIStrategy.Tutorial_Still));
    }
}
