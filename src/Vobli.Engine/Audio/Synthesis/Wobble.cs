namespace Vobli.Engine;

/// <summary>A regular swing of pitch or loudness, written <c>[times a second, depth]</c>.</summary>
internal readonly record struct Wobble(float Rate, float Depth)
{
    public static Wobble Read(Data? data, float deepest) => data is null ? default
        : data.Items is [var rate, var depth] ? new Wobble(rate.Within(0, 200), depth.Within(0, deepest))
        : throw data.Error("expected [rate, depth]");

    public float At(float seconds) => Depth == 0 ? 0 : Depth * MathF.Sin(MathF.Tau * Rate * seconds);
}
