namespace Vobli.Engine;

/// <summary>One of the ever fainter copies that follow a sound.</summary>
/// <param name="Lag">Samples.</param>
internal readonly record struct Echo(int Lag, float Gain)
{
    public const int Count = 4;

    private const float Falloff = 0.45f;

    public static IEnumerable<Echo> Every(float seconds, float firstGain) =>
        Enumerable.Range(0, firstGain > 0 ? Count : 0)
            .Select(i => new Echo(Samples.In(seconds * (i + 1)), firstGain * MathF.Pow(Falloff, i)));
}
