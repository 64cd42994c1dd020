namespace Vobli;

/// <summary>How a pooled thing goes back to its pool.</summary>
public static class Parking
{
    private static readonly Vector2 Place = new(-20, 0);

    /// <summary>Switches its object off, which makes it free to be handed out again, and moves it off the grid.</summary>
    public static void Park(this Component pooled)
    {
        pooled.Entity.SetActive(false);
        pooled.Transform.LocalPosition = Place;
    }

    /// <summary>An effect is kept at that place in the world rather than in its layer.</summary>
    public static void Park(this OneTimeAnimation effect)
    {
        effect.Entity.SetActive(false);
        effect.Transform.WorldPosition = Place;
    }
}
