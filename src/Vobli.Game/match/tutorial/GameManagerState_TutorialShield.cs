namespace Vobli;

/// <summary>The lesson in shielding, won by stopping a bomb that a bot has kicked.</summary>
public sealed class GameManagerState_TutorialShield : TutorialManagerState
{
    protected override int Prompt => 3;

    protected override void Begin(Player pupil)
    {
        pupil.shieldAllowed = pupil.reflectAllowed = true;
        pupil.bombsAllowed = pupil.aimAllowed = pupil.walkAllowed = pupil.parryAllowed = pupil.damageAllowed = false;
        StartRoutine(StartAIPlayers(Wait.Seconds(SecondsBeforeShooting), health: 3, _ => AIStrategy.Tutorial_Shooting));
    }
}
