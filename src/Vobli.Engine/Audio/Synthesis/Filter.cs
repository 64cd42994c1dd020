namespace Vobli.Engine;

/// <summary>A resonant two-pole filter that stays stable while its frequency sweeps. The shares say what it lets through.</summary>
internal sealed class Filter(float resonance, float lowShare = 0, float bandShare = 0, float highShare = 0)
{
    private const float HighestHertz = 18000;

    // Keeps silence from decaying into the tiny numbers that processors are slow at.
    private const float Floor = 1e-15f;

    private float bandMemory;
    private float lowMemory;

    public void Apply(Span<float> block, float hertz)
    {
        float slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / AudioClip.SampleRate);
        float damping = 1 / resonance;
        float scale = 1 / (1 + slope * (slope + damping));
        for (int i = 0; i < block.Length; i++)
        {
            float high = (block[i] + Floor - (damping + slope) * bandMemory - lowMemory) * scale;
            float band = slope * high + bandMemory;
            float low = slope * band + lowMemory;
            bandMemory = slope * high + band;
            lowMemory = slope * band + low;
            block[i] = lowShare * low + bandShare * band + highShare * high;
        }
    }
}
