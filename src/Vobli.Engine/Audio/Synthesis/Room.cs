namespace Vobli.Engine;

/// <summary>A room that rings for so many seconds. Each ear (0 or 1) hears slightly different walls.</summary>
internal sealed class Room(float seconds, int ear = 0)
{
    private const float WallBrightness = 0.55f;
    private const float Diffusion = 0.5f;
    private const float RoomGain = 0.2f;

    // Keeps silence from decaying into the tiny numbers that processors are slow at.
    private const float Floor = 1e-15f;

    // In samples. They share no factors, so the reflections never line up into a pitch.
    private static readonly int[] WallDelays = [1123, 1289, 1427, 1567, 1709];
    private static readonly int[] DiffuserDelays = [563, 347, 131];

    private readonly DelayLine[] walls = Array.ConvertAll(WallDelays, delay => new DelayLine(delay + ear * 46));
    private readonly DelayLine[] diffusers = Array.ConvertAll(DiffuserDelays, delay => new DelayLine(delay + ear * 26));
    private readonly float[] block = new float[Samples.BlockSize];

    /// <summary>Adds what the room gives back. What still rings at the end is heard in the next call.</summary>
    public void Reverberate(ReadOnlySpan<float> dry, Span<float> target, float gain = 1)
    {
        for (int start = 0; start < dry.Length; start += block.Length)
        {
            Span<float> wet = block.AsSpan(0, Math.Min(block.Length, dry.Length - start));
            wet.Clear();
            foreach (DelayLine wall in walls)
            {
                wall.Reflect(dry[start..], wet, seconds);
            }

            foreach (DelayLine diffuser in diffusers)
            {
                diffuser.Diffuse(wet);
            }

            Samples.Mix(wet, target[start..], gain);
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
