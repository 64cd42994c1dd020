namespace Vobli;

/// <summary>The lesson in dropping bombs, won when enough of them have gone off.</summary>
public sealed class GameManagerState_TutorialDrop : TutorialManagerState
{
    /// <summary>More than any duck can hold, so the pupil starts the lesson at full health.</summary>
    private const int AllTheHealth = 9999;

    private int bombsDropped;

    protected override int Prompt => 1;

    protected override bool HidesTeacher => true;

    protected override void Begin(Player pupil)
    {
        bombsDropped = 0;
        pupil.SetHealth(AllTheHealth);
        pupil.bombsAllowed = true;
        pupil.reflectAllowed = pupil.aimAllowed = false;
    }

    protected override void CountAction() => IncreaseDroppedBombs();

    private void IncreaseDroppedBombs()
    {
        if (++bombsDropped >= Config.TUTORIAL_BOMB_DROPS_NEEDED)
        {
            OnTutorialComplete();
        }
    }
}
