namespace Vobli;

/// <summary>Turns a row of five cards, of which the middle one has the focus and the outer two lie off screen.</summary>
internal static class Carousel
{
    public const int Slots = 5;
    public const int FarLeft = 0;
    public const int Left = 1;
    public const int Centre = 2;
    public const int Right = 3;
    public const int FarRight = 4;

    /// <summary>The turn that brings the left card to the middle.</summary>
    public const int TurnToLeft = 1;

    public const int TurnToRight = -1;

    private static readonly string[] RightwardMoves = ["OutToLeft", "LeftToCenter", "CenterToRight", "RightToOut"];
    private static readonly string[] LeftwardMoves = ["LeftToOut", "CenterToLeft", "RightToCenter", "OutToRight"];

    public static IEnumerable<string> Moves => RightwardMoves.Concat(LeftwardMoves);

    /// <summary>Moves four cards one slot on. The fifth, off screen, jumps to the other end.</summary>
    public static void Turn<T>(List<T> cards, int dir)
        where T : CarouselCard
    {
        var (from, to, moves) = dir == TurnToLeft ? (FarRight, FarLeft, RightwardMoves) : (FarLeft, FarRight, LeftwardMoves);
        T jumper = cards[from];
        cards.RemoveAt(from);
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].animator.Play(moves[i]);
        }

        cards.Insert(to, jumper);
        Park(jumper, to);
    }

    /// <summary>Puts every card in its slot at once; an animator forgets where it was while its screen is switched off.</summary>
    public static void Settle<T>(List<T> cards)
        where T : CarouselCard
    {
        for (int slot = 0; slot < cards.Count; slot++)
        {
            Park(cards[slot], slot);
        }
    }

    private static void Park(CarouselCard card, int slot) =>
        card.animator.Play(slot == FarRight ? RightwardMoves[^1] : LeftwardMoves[slot], 1);
}
