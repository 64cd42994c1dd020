namespace Vobli.Engine;

/// <summary>The space around a sound: a room's reverberation and distinct echoes.</summary>
internal static class Ambience
{
    public const int EchoCount = 4;

    private const float EchoFalloff = 0.45f;
    private const float WallBrightness = 0.55f;
    private const float Diffusion = 0.5f;
    private const float RoomGain = 0.2f;

    // Keeps silence from decaying into the tiny numbers that processors are slow at.
    private const float Floor = 1e-15f;

    // In samples. They share no factors, so the reflections never line up into a pitch.
    private static readonly int[] WallDelays = [1123, 1289, 1427, 1567, 1709];
    private static readonly int[] DiffuserDelays = [563, 347, 131];

    /// <summary>What a room that rings for so many seconds gives back. Each ear (0 or 1) hears slightly different walls.</summary>
    public static float[] Reverberate(float[] dry, float seconds, int ear = 0)
    {
        float[] wet = new float[dry.Length];
        foreach (int delay in WallDelays)
        {
            Reflect(dry, wet, delay + ear * 46, seconds);
        }

        foreach (int delay in DiffuserDelays)
        {
            Diffuse(wet, delay + ear * 26);
        }

        return wet;
    }

    /// <summary>Adds ever fainter copies of a sound, to each channel in turn.</summary>
    public static void Echo(float[] dry, float delay, float gain, params float[][] channels)
    {
        for (int echo = 0; echo < EchoCount; echo++, gain *= EchoFalloff)
        {
            float[] channel = channels[echo % channels.Length];
            Samples.Mix(dry, channel.AsSpan(Math.Min(Samples.In(delay * (echo + 1)), channel.Length)), gain);
        }
    }

    private static void Reflect(float[] dry, float[] wet, int delay, float seconds)
    {
        float feedback = Samples.FromDecibels(-60 * Samples.Seconds(delay) / seconds);
        float[] loop = new float[delay];
        float dulled = 0;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            dulled = dulled * (1 - WallBrightness) + loop[at] * WallBrightness;
            loop[at] = dry[i] + Floor + dulled * feedback;
            wet[i] += dulled * RoomGain;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        float[] loop = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            float stored = samples[i] + loop[at] * Diffusion;
            samples[i] = loop[at] - stored * Diffusion;
            loop[at] = stored;
        }
    }
}
