namespace Vobli.Engine;

/// <summary>The one source of chance: the same seed gives the same game.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random rules = new(0);

    /// <summary>Draws for looks alone. They come from the same seed but apart, so that adding a spark changes no match.</summary>
    internal static Random Looks { get; private set; } = new(0);

    /// <summary>
    /// From <paramref name="min"/> up to one below <paramref name="max"/>; <paramref name="min"/> if there is no such number.
    /// </summary>
    public static int Int(int min, int max) => max > min ? rules.Next(min, max) : min;

    /// <summary>Between the bounds, both included.</summary>
    public static float Float(float min, float max) => min + ((max - min) * rules.Next(FloatSteps + 1) / FloatSteps);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    public static Vector3 InsideUnitSphere()
    {
        Vector3 point;
        do
        {
            point = new Vector3(Float(-1, 1), Float(-1, 1), Float(-1, 1));
        }
        while (point.LengthSquared() > 1);
        return point;
    }

    internal static void Reset(int seed) => (rules, Looks) = (new Random(seed), new Random(~seed));
}
