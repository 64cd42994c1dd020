namespace Vobli.Engine;

/// <summary>The few numeric operations that the standard library lacks.</summary>
public static class Maths
{
    /// <summary>Interpolates, with <paramref name="t"/> held between 0 and 1.</summary>
    public static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0, 1));

    /// <summary>The nearest whole number; halves go to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>An index brought into 0 to <paramref name="count"/> - 1, going round at both ends.</summary>
    public static int Wrap(int index, int count) => ((index % count) + count) % count;
}
