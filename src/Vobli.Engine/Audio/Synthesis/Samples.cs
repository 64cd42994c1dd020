/*
 * Holds the arithmetic on sample buffers that the synthesis classes share. An effect is summed
 * with Mix, faded with FadeOut, measured with Loudest, scaled by the gain from GainFor and turned
 * into 16-bit values by Pack, in that order. Energy and Mix work on several floats at once and
 * finish the remainder one by one.
 */
using System.Runtime.InteropServices;

namespace Vobli.Engine;

/// <summary>Measuring, mixing and packing of sample buffers.</summary>
internal static class Samples
{
    public const int BlockSize = 4096;

    // Peaks above the knee are bent so that they never pass the ceiling.
    private const float Knee = 0.6f;
    private const float Ceiling = 0.92f;

    public static int In(double seconds) => (int)Math.Round(seconds * AudioClip.SampleRate);

    public static float Seconds(int count) => count / (float)AudioClip.SampleRate;

    public static float FromDecibels(float decibels) => MathF.Pow(10, decibels / 20);

    /// <summary>
    /// Near silence gives a gain of 0, not a huge or infinite one; so does NaN, which Loudest
    /// returns for an empty buffer.
    /// </summary>
    public static float GainFor(float wanted, float measured) => measured > 1e-9f ? wanted / measured : 0;

    /// <summary>The root mean square of the loudest stretch of so many seconds.</summary>
    public static float Loudest(ReadOnlySpan<float> samples, float window)
    {
        int size = Math.Min(In(window), samples.Length);
        double most = 0;
        // Windows overlap by about half, so a burst cut by one window's edge falls more fully
        // inside the next: a size of 100 starts them at 0, 51 and 102.
        for (int start = 0; start + size <= samples.Length; start += size / 2 + 1)
        {
            most = Math.Max(most, Energy(samples.Slice(start, size)));
        }

        return (float)Math.Sqrt(most / size);
    }

    public static double Energy(ReadOnlySpan<float> samples)
    {
        var lanes = MemoryMarshal.Cast<float, Vector<float>>(samples);
        Vector<float> sums = Vector<float>.Zero;
        foreach (Vector<float> lane in lanes)
        {
            sums += lane * lane;
        }

        double energy = Vector.Sum(sums);
        // The cast leaves out the samples that do not fill a whole vector; they are added here.
        foreach (float sample in samples[(lanes.Length * Vector<float>.Count)..])
        {
            energy += sample * sample;
        }

        return energy;
    }

    /// <summary>Adds one buffer to another, as far as the shorter goes.</summary>
    public static void Mix(ReadOnlySpan<float> source, Span<float> target, float gain = 1)
    {
        int count = gain == 0 ? 0 : Math.Min(source.Length, target.Length);
        var from = MemoryMarshal.Cast<float, Vector<float>>(source[..count]);
        var to = MemoryMarshal.Cast<float, Vector<float>>(target);
        for (int i = 0; i < from.Length; i++)
        {
            to[i] += from[i] * gain;
        }

        for (int i = from.Length * Vector<float>.Count; i < count; i++)
        {
            target[i] += source[i] * gain;
        }
    }

    public static void FadeOut(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= 1 - (i + 1f) / samples.Length;
        }
    }

    public static short Pack(float sample) => (short)(short.MaxValue * Limit(sample));

    /// <summary>
    /// The bend meets the straight part at the knee with the same slope: 0.5 stays 0.5, 1 becomes
    /// about 0.87.
    /// </summary>
    private static float Limit(float sample) => MathF.Abs(sample) <= Knee
        ? sample
        : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((MathF.Abs(sample) - Knee) / (Ceiling - Knee)), sample);
}
