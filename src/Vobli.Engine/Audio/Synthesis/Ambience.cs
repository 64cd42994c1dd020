namespace Vobli.Engine;

/// <summary>The space around a sound: a room's reverberation and distinct echoes.</summary>
internal static class Ambience
{
    public const int EchoCount = 4;

    private const int BlockSize = 4096;
    private const float EchoFalloff = 0.45f;
    private const float WallBrightness = 0.55f;
    private const float Diffusion = 0.5f;
    private const float RoomGain = 0.2f;

    // Keeps silence from decaying into the tiny numbers that processors are slow at.
    private const float Floor = 1e-15f;

    // In samples. They share no factors, so the reflections never line up into a pitch.
    private static readonly int[] WallDelays = [1123, 1289, 1427, 1567, 1709];
    private static readonly int[] DiffuserDelays = [563, 347, 131];

    /// <summary>Adds what a room that rings for so many seconds gives back. Each ear (0 or 1) hears slightly different walls.</summary>
    /// <remarks>It goes block by block, because a whole piece's worth of reverberation would take megabytes.</remarks>
    public static void Reverberate(float[] dry, float[] target, float seconds, float gain, int ear = 0)
    {
        DelayLine[] walls = Array.ConvertAll(WallDelays, delay => new DelayLine(delay + ear * 46));
        DelayLine[] diffusers = Array.ConvertAll(DiffuserDelays, delay => new DelayLine(delay + ear * 26));
        float[] block = new float[BlockSize];
        for (int start = 0; start < dry.Length; start += BlockSize)
        {
            Span<float> wet = block.AsSpan(0, Math.Min(BlockSize, dry.Length - start));
            wet.Clear();
            foreach (DelayLine wall in walls)
            {
                wall.Reflect(dry.AsSpan(start), wet, seconds);
            }

            foreach (DelayLine diffuser in diffusers)
            {
                diffuser.Diffuse(wet);
            }

            Samples.Mix(wet, target.AsSpan(start), gain);
        }
    }

    /// <summary>Adds ever fainter copies of a sound that began at some sample, to each channel in turn.</summary>
    public static void Echo(float[] dry, int start, float delay, float gain, params ReadOnlySpan<float[]> channels)
    {
        for (int echo = 0; echo < EchoCount; echo++, gain *= EchoFalloff)
        {
            float[] channel = channels[echo % channels.Length];
            Samples.Mix(dry, channel.AsSpan(Math.Min(start + Samples.In(delay * (echo + 1)), channel.Length)), gain);
        }
    }

    private sealed class DelayLine(int delay)
    {
        private readonly float[] loop = new float[delay];
        private int at;
        private float dulled;

        public void Reflect(ReadOnlySpan<float> dry, Span<float> wet, float seconds)
        {
            float feedback = Samples.FromDecibels(-60 * Samples.Seconds(delay) / seconds);
            for (int i = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                dulled = dulled * (1 - WallBrightness) + loop[at] * WallBrightness;
                loop[at] = dry[i] + Floor + dulled * feedback;
                wet[i] += dulled * RoomGain;
            }
        }

        public void Diffuse(Span<float> samples)
        {
            for (int i = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                float stored = samples[i] + loop[at] * Diffusion;
                samples[i] = loop[at] - stored * Diffusion;
                loop[at] = stored;
            }
        }
    }
}
