/*
 * Renders clips to 16-bit samples and reduces them to single figures that tests can hold against
 * limits. Between keeps the first of the interleaved channels, while the measures take the samples
 * just as they are given.
 */
namespace Vobli.Tests;

/// <summary>Measurements of rendered samples, in fractions of full scale.</summary>
internal static class Listening
{
    public static short[] Render(this AudioClip clip)
    {
        short[] samples = new short[clip.SampleCount];
        clip.Render(samples);
        return samples;
    }

    /// <summary>The first channel between two moments.</summary>
    public static short[] Between(this AudioClip clip, double from, double to) =>
        [.. clip.Render().Where((_, i) => i % clip.Channels == 0).Take(Index(from)..Index(to))];

    public static double Peak(this short[] samples) => Math.Max(samples.Max(), -samples.Min()) / 32768.0;

    public static double Decibels(this short[] samples)
    {
        double energy = 0;
        foreach (short sample in samples)
        {
            energy += sample * sample;
        }

        // Mean power against full scale: a constant half of full scale gives about -6, and pure
        // silence negative infinity.
        return 10 * Math.Log10(energy / samples.Length / (32768.0 * 32768.0));
    }

    /// <summary>The strength of the loudest tenth of a second.</summary>
    public static double LoudestDecibels(this short[] samples) => samples.Chunk(Index(0.1)).Max(Decibels);

    /// <summary>The amplitude of one frequency.</summary>
    public static double Strength(this short[] samples, double hertz)
    {
        Complex sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Fades both ends to zero, so that a tone that does not fit the length in whole waves
            // leaks less into other frequencies. The window's mean is 1.
            double window = 1 - Math.Cos(Math.Tau * i / samples.Length);
            sum += Complex.FromPolarCoordinates(samples[i] * window, Math.Tau * hertz * i / AudioClip.SampleRate);
        }

        // A real tone puts half its amplitude at the negative frequency, hence the 2.
        return sum.Magnitude * 2 / samples.Length / 32768;
    }

    private static int Index(double seconds) => (int)(seconds * AudioClip.SampleRate);
}
