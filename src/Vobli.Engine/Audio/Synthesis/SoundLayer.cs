/*
 * Turns one layer's data into a fixed list of strikes, each with its start, note, shift and gain,
 * and later plays them into a shared buffer. The constructor picks the instrument first, because
 * reading the notes and the length depends on what it needs. SoundRecipe then uses End to work out
 * the clip's length and MixInto to render the layer.
 */
namespace Vobli.Engine;

/// <summary>One line of an effect: a tone or a shared instrument, struck once, repeatedly or as a little tune.</summary>
internal sealed class SoundLayer
{
    private const float ScatterSemitones = 7;

    private static readonly string[] TimingKeys = ["at", "notes", "repeat", "every", "step", "falloff", "scatter"];

    private readonly Instrument instrument;
    private readonly List<Strike> strikes = [];

    public SoundLayer(Data data, Orchestra orchestra)
    {
        Data? shared = data.Find("play");
        data.AllowOnly([.. TimingKeys, .. shared is null ? Tone.Keys : ["play", "length", "gain"]]);
        instrument = shared is null ? new Instrument(new Tone(data)) : orchestra[shared];
        // 'gain' is read here only for a shared instrument; otherwise it is one of the tone's own
        // keys, and strikes start from 1.
        ReadStrikes(data, gain: shared is null ? 1 : data.Number("gain", 0, 4) ?? 1);
        if (strikes.Count == 0)
        {
            throw data.Error("the layer plays nothing");
        }
    }

    public float End => strikes.Max(strike => strike.Start + instrument.Length(strike.Held));

    public void MixInto(float[] samples, int seed)
    {
        foreach (Strike strike in strikes)
        {
            // Each strike gets the next seed. It must start within the buffer, or AsSpan throws; a
            // sound that runs past the end is cut by Mix.
            float[] sound = instrument.Render(strike.Note, strike.Shift, strike.Held, seed++);
            Samples.Mix(sound, samples.AsSpan(Samples.In(strike.Start)), strike.Gain);
        }
    }

    /// <summary>
    /// Without 'length', a note in a row lasts for one 'every'; a single strike, or an 'every' of
    /// 0, needs 'length'.
    /// </summary>
    private static float ReadHeld(Data data, float every) =>
        every > 0 && data.Find("length") is null ? every : data["length"].Within(Tone.Shortest, Tone.Longest);

    // A sound with a pitch of its own ignores the note that it is struck with.
    private string[] ReadNotes(Data data) =>
        data.Find("notes")?.Text.Words() ?? (instrument.NeedsNote ? throw data.Error("'pitch' or 'notes' is missing") : ["C4"]);

    private void ReadStrikes(Data data, float gain)
    {
        string[] words = ReadNotes(data);
        int repeats = data.Count("repeat", 1, 100) ?? 1;
        float every = words.Length * repeats > 1 ? data["every"].Within(0, Tone.Longest) : 0;
        float start = data.Number("at", 0, Tone.Longest) ?? 0;
        float step = data.Number("step", -24, 24) ?? 0;
        float falloff = data.Number("falloff", 0, 2) ?? 1;
        float scatter = data.Number("scatter", 0, 1) ?? 0;
        float held = instrument.NeedsDuration ? ReadHeld(data, every) : 0;
        var noise = new Noise(repeats);
        for (int repeat = 0; repeat < repeats; repeat++, gain *= falloff)
        {
            // Rests take up time too: 'C4 . E4' with repeat 2 and every 0.1 strikes at 0, 0.2, 0.3
            // and 0.5 when nothing is scattered.
            for (int i = 0; i < words.Length; i++, start += every)
            {
                if (words[i] != ".")
                {
                    int note = Pitch.Named(words[i]) ?? throw data["notes"].Error($"'{words[i]}' is not a note");
                    // The first strike is never late, so scatter cannot delay the start of the
                    // layer.
                    float late = strikes.Count == 0 ? 0 : scatter * every * MathF.Abs(noise.Next());
                    float shift = step * repeat + scatter * ScatterSemitones * noise.Next();
                    strikes.Add(new Strike(start + late, held, note, shift, gain));
                }
            }
        }
    }

    private readonly record struct Strike(float Start, float Held, int Note, float Shift, float Gain);
}
