namespace Vobli;

/// <summary>The lesson in shoving, won by stunning a bot.</summary>
public sealed class GameManagerState_TutorialStun : TutorialManagerState
{
    protected override int Prompt => 5;

    protected override void Begin(Player pupil)
    {
        pupil.reflectAllowed = pupil.walkAllowed = pupil.parryAllowed = true;
        pupil.damageAllowed = pupil.bombsAllowed = pupil.shieldAllowed = pupil.aimAllowed = false;
        StartRoutine(StartAIPlayers(Wait.NextFrame, health: 1, _ => AIStrategy.Tutorial_Still));
    }

    /// <summary>The two ducks touch here, so a late sort would show.</summary>
    protected override void SortLayers() => Level.SortLayers();
}
