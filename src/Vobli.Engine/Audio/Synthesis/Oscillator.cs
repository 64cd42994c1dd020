namespace Vobli.Engine;

/// <summary>Produces one wave, a block at a time. Its jumps are rounded off so that high notes do not turn harsh.</summary>
internal sealed class Oscillator(Wave wave, float modulatorRatio, int seed)
{
    private const int SineSteps = 16384;
    private const int LongestString = 4096;
    private const float PulseWidth = 0.25f;
    private const float PluckPoint = 0.13f;
    private const float SparkDecay = 0.985f;
    private const float HighestStep = 0.45f;

    private static readonly float[] SineTable = [.. Enumerable.Range(0, SineSteps).Select(i => MathF.Sin(MathF.Tau * i / SineSteps))];

    private readonly float[] stringLoop = wave == Wave.Pluck ? new float[LongestString] : [];
    private Noise noise = new(seed);
    private float phase;
    private float modulatorPhase;
    private float spark;
    private int stringPosition;

    /// <summary>Continues the wave. A sine's phase is bent by up to <paramref name="modulation"/> radians.</summary>
    public void Fill(Span<float> block, float hertz, float modulation)
    {
        float step = MathF.Min(hertz / AudioClip.SampleRate, HighestStep);
        float bend = modulation / MathF.Tau;
        for (int i = 0; i < block.Length; i++)
        {
            block[i] = wave switch
            {
                Wave.Sine => Sine(bend == 0 ? phase : phase + bend * NextModulator(step)),
                Wave.Triangle => 4 * MathF.Abs(phase - 0.5f) - 1,
                Wave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
                Wave.Pulse => Saw(phase, step) - Saw(Wrap(phase + PulseWidth), step),
                Wave.Saw => Saw(phase, step),
                Wave.Pluck => NextOfString(1 / step),
                Wave.Crackle => NextSpark(step),
                _ => noise.Next(),
            };
            phase = Wrap(phase + step);
        }
    }

    private static float Wrap(float turns) => turns >= 1 ? turns - (int)turns : turns;

    private static float Sine(float turns) => SineTable[(int)(turns * SineSteps) & (SineSteps - 1)];

    private static float Saw(float phase, float step)
    {
        float beside = phase < step ? 1 - phase / step : phase > 1 - step ? (1 - phase) / step - 1 : 0;
        return 2 * phase - 1 + beside * MathF.Abs(beside);
    }

    // It is read before it moves, as the carrier is: out of step, the two would push the wave off centre.
    private float NextModulator(float step)
    {
        float value = Sine(modulatorPhase);
        modulatorPhase = Wrap(modulatorPhase + step * modulatorRatio);
        return value;
    }

    private float NextSpark(float chance)
    {
        spark = MathF.Abs(noise.Next()) < chance ? 0.7f + 0.3f * noise.Next() : spark > 1e-4f ? spark * SparkDecay : 0;
        return spark * noise.Next();
    }

    // One period of the pulled string goes round a loop that averages neighbours, which itself delays by half a sample.
    private float NextOfString(float period)
    {
        float sample = stringPosition <= period
            ? (phase < PluckPoint ? 1 - PluckPoint : -PluckPoint) + 0.1f * noise.Next()
            : (StringBefore(period - 0.5f) + StringBefore(period + 0.5f)) / 2;
        return stringLoop[stringPosition++ & (LongestString - 1)] = sample;
    }

    private float StringBefore(float delay)
    {
        int at = stringPosition - (int)delay;
        return float.Lerp(stringLoop[at & (LongestString - 1)], stringLoop[(at - 1) & (LongestString - 1)], delay - (int)delay);
    }
}
