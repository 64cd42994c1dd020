/*
 * Synthesises one note as floats. The constructor reads the settings once; Render then makes its
 * own oscillator and filters and works through the buffer in blocks of 32 samples: oscillator,
 * overdrive, filters. The envelope comes last, over the whole buffer, because the finished sound
 * has to be measured first. NeedsNote and NeedsDuration tell callers which arguments of Render
 * matter.
 */
namespace Vobli.Engine;

/// <summary>One oscillator with its filters and envelope: what every effect and instrument is layered from.</summary>
internal sealed class Tone
{
    // Seconds.
    public const float Shortest = 0.005f;
    public const float Longest = 20;

    // Contours are looked up once for this many samples.
    private const int BlockSize = 32;

    private readonly Wave wave;
    private readonly float? ownLength;
    private readonly Contour? pitch;
    private readonly Contour? bend;
    private readonly Wobble vibrato;
    private readonly Contour? modulation;
    private readonly float modulatorRatio;
    private readonly float drive;
    private readonly FilterSweep[] sweeps;
    private readonly Envelope envelope;

    public Tone(Data data)
    {
        wave = data["wave"].AsEnum<Wave>();
        ownLength = data.Number("length", Shortest, Longest);
        pitch = Contour.Read(data.Find("pitch"), Pitch.Read);
        bend = Contour.Read(data.Find("bend"), -60, 60);
        vibrato = Wobble.Read(data.Find("vibrato"), deepest: 24);
        drive = data.Number("drive", 0, 20) ?? 0;
        sweeps = [.. FilterSweep.ReadAll(data)];
        envelope = new Envelope(data);
        if (data.Find("fm") is { } fm)
        {
            fm.AllowOnly("ratio", "depth");
            modulatorRatio = wave == Wave.Sine ? fm["ratio"].Within(0, 20) : throw fm.Error("'fm' needs a sine");
            modulation = Contour.Read(fm["depth"], 0, 20);
        }
    }

    /// <summary>
    /// SoundLayer passes these to AllowOnly, so a key that the constructor starts to read has to be
    /// listed here too.
    /// </summary>
    public static string[] Keys { get; } =
    [
        "wave", "length", "pitch", "bend", "vibrato", "fm", "drive", "lowpass", "bandpass", "highpass", "resonance", "vowel",
        "shape", "attack", "release", "gain", "tremolo",
    ];

    public bool NeedsNote => pitch is null && wave != Wave.Noise;

    public bool NeedsDuration => ownLength is null;

    /// <summary>
    /// An own length wins over the held time: 0.3 stays 0.3, while without one 0.5 held and a
    /// release of 0.2 give 0.7.
    /// </summary>
    public float Length(float held) => ownLength ?? held + envelope.Release;

    /// <summary>Plays a note, or the tone's own pitch if it has one, moved by some semitones.</summary>
    public float[] Render(float note, float shift, float held, int seed)
    {
        float length = Length(held);
        float[] samples = new float[Samples.In(length)];
        var oscillator = new Oscillator(wave, modulatorRatio, seed);
        Filter[] filters = [.. sweeps.Select(sweep => sweep.Create())];
        for (int start = 0; start < samples.Length; start += BlockSize)
        {
            Span<float> block = BlockAt(samples, start);
            float time = Samples.Seconds(start);
            // All parts are in semitones, so they simply add up: note 60 with shift 2 and bend -1
            // sounds at 61.
            float current = (pitch?.At(time, length) ?? note) + shift + (bend?.At(time, length) ?? 0) + vibrato.At(time);
            oscillator.Fill(block, Pitch.ToHertz(current), modulation?.At(time, length) ?? 0);
            Overdrive(block);
            for (int i = 0; i < filters.Length; i++)
            {
                // Filters follow the shift but not the note, so a shift moves the whole sound.
                filters[i].Apply(block, Pitch.ToHertz(sweeps[i].Frequency.At(time, length) + shift));
            }
        }

        ApplyEnvelope(samples, length);
        return samples;
    }

    private static Span<float> BlockAt(float[] samples, int start) =>
        samples.AsSpan(start, Math.Min(BlockSize, samples.Length - start));

    private void Overdrive(Span<float> block)
    {
        for (int i = 0; drive > 0 && i < block.Length; i++)
        {
            // Loud samples are squeezed more than quiet ones: at drive 4, 1 becomes 0.2 and 0.1
            // becomes about 0.07. ApplyEnvelope makes up for the lost strength.
            block[i] /= 1 + drive * MathF.Abs(block[i]);
        }
    }

    // Tones are brought to one strength first, so that a gain means the same whatever the wave and the filters take away.
    private void ApplyEnvelope(float[] samples, float length)
    {
        float scale = Samples.GainFor(1, Samples.Loudest(samples, window: 0.04f));
        float level = 0;
        for (int start = 0; start < samples.Length; start += BlockSize)
        {
            Span<float> block = BlockAt(samples, start);
            // The gain moves in a straight line from the last block's level to the envelope's
            // value at this block's end, so it does not jump between blocks. It starts from 0: a
            // first target of 0.64 over 32 samples gives steps of 0.02.
            float slope = (scale * envelope.At(Samples.Seconds(start + block.Length), length) - level) / block.Length;
            foreach (ref float sample in block)
            {
                sample *= level += slope;
            }
        }
    }
}
