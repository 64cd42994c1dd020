namespace Vobli;

/// <summary>
/// The map's five slots of worlds: which world comes in at the far end as they turn, and what a click on each of the three
/// in view means.
/// </summary>
internal sealed class WorldCarousel(List<WorldHandler> slots, int worlds)
{
    public WorldHandler Centre => slots[Carousel.Centre];

    public void Settle() => Carousel.Settle(slots);

    /// <summary>The worlds stay consecutive: the slot that comes in takes the world beyond its new neighbour's.</summary>
    public void Turn(int dir)
    {
        var (entering, neighbour) = dir == Carousel.TurnToLeft ? (Carousel.FarLeft, Carousel.Left) : (Carousel.FarRight, Carousel.Right);
        slots[entering].SetWorldAssgined(Maths.Wrap(slots[neighbour].worldAssigned - dir, worlds));
        Carousel.Turn(slots, dir);
    }

    /// <summary>A click on a neighbour turns it to the middle; a click on the middle chooses it.</summary>
    public void Listen(Action<string> onClick)
    {
        StopListening();
        slots[Carousel.Left].Listener = () => onClick(Actions.Left);
        slots[Carousel.Right].Listener = () => onClick(Actions.Right);
        Centre.Listener = () => onClick(Actions.Accept);
    }

    public void StopListening() => slots.ForEach(slot => slot.Listener = null);
}
