namespace Vobli;

/// <summary>One of the five cards of a <see cref="Carousel"/>.</summary>
public abstract class CarouselCard : Component
{
    /// <summary>Plays the moves from slot to slot.</summary>
    public Animator animator = null!;

    /// <summary>The clip event at the end of a move.</summary>
    public void MovementEnd()
    {
        Log.Info($"FlowManager.instance.screenManager: {FlowManager.instance.screenManager}");
        Entity.RequireAbove<MenuScreenManager>().ResumeInput();
    }

    public override void CheckContent()
    {
        foreach (string move in Carousel.Moves)
        {
            animator.ExpectEvent(move, nameof(MovementEnd));
        }
    }
}
