using System.Runtime.InteropServices;

namespace Vobli.Engine;

/// <summary>A piece of music: sections of chords with a line for each instrument, played in a given order.</summary>
internal sealed class Score : AudioClip
{
    private const float AverageDecibels = -25;
    private const float EchoBeats = 0.75f;
    private const float RingOutSeconds = 4;
    private const float LastFadeSeconds = 1;

    // Steps that fall on a chord change belong to the new chord, however the thirds of a beat were rounded.
    private const double BeatTolerance = 1e-6;

    private readonly OrderedDictionary<string, ScorePart> parts = [];
    private readonly Orchestra orchestra;
    private readonly double beatSeconds;
    private readonly int beatsPerBar;
    private readonly float swing;
    private readonly float roomSeconds;
    private readonly bool loops;
    private readonly int beats;

    public Score(string name, Data data, Orchestra orchestra)
        : base(name)
    {
        this.orchestra = orchestra;
        data.AllowOnly("tempo", "beats", "swing", "room", "loop", "mix", "sections", "order");
        beatSeconds = 60.0 / data["tempo"].Within(40, 300);
        beatsPerBar = data.Count("beats", 2, 12) ?? 4;
        swing = data.Number("swing", 0, 0.5f) ?? 0;
        roomSeconds = data.Number("room", 0.2f, 3) ?? 1.4f;
        loops = data.Find("loop")?.AsBool() ?? true;
        foreach (var (instrument, mix) in data.Find("mix")?.Entries ?? [])
        {
            parts[instrument.Text] = new ScorePart(orchestra[instrument], mix.AllowOnly(ScorePart.Keys));
        }

        string[] order = data["order"].Text.Words();
        foreach (string section in order)
        {
            beats += AddSection(data["sections"].Find(section) ?? throw data["order"].Error($"unknown section '{section}'"));
        }

        if (data["sections"].Entries.FirstOrDefault(entry => !order.Contains(entry.Key.Text)).Key is { } unused)
        {
            throw unused.Error($"section '{unused.Text}' is never played");
        }
    }

    public override float Length => (float)(beats * beatSeconds);

    public override int Channels => 2;

    public override void Render(Span<short> samples)
    {
        // How loud it is is known only at the end. Until then each sample waits in its own place as a 16-bit float.
        Span<Half> raw = MemoryMarshal.Cast<short, Half>(samples);
        float gain = Samples.GainFor(Samples.FromDecibels(AverageDecibels), Mix(raw));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Samples.Pack((float)raw[i] * gain);
        }
    }

    /// <summary>Writes both channels, interleaved, and gives their root mean square.</summary>
    private float Mix(Span<Half> raw)
    {
        int count = raw.Length / Channels;
        float fade = Math.Min(Samples.In(LastFadeSeconds), count);
        MixingDesk desk = SetUpDesk(count);
        double energy = 0;
        for (int i = 0; i < count; i++)
        {
            int at = i % Samples.BlockSize;
            if (at == 0)
            {
                desk.MixBlock(i);
            }

            float level = loops ? 1 : Math.Min((count - 1 - i) / fade, 1);
            var (left, right) = (desk.Left[at] * level, desk.Right[at] * level);
            raw[2 * i] = (Half)left;
            raw[2 * i + 1] = (Half)right;
            energy += left * left + right * right;
        }

        return (float)Math.Sqrt(energy / raw.Length);
    }

    private MixingDesk SetUpDesk(int count)
    {
        var desk = new MixingDesk((float)beatSeconds * EchoBeats, roomSeconds);
        foreach (ScorePart part in parts.Values)
        {
            part.MixInto(desk);
        }

        // What still rings at the end of a loop is heard over its beginning, which leaves no seam.
        int runUp = loops ? Samples.In(RingOutSeconds) / Samples.BlockSize * Samples.BlockSize : 0;
        desk.RepeatBack(count, -runUp);
        for (int start = -runUp; start < 0; start += Samples.BlockSize)
        {
            desk.MixBlock(start);
        }

        return desk;
    }

    /// <summary>Appends a section and says how many beats it has.</summary>
    private int AddSection(Data section)
    {
        Data symbols = section["chords"];
        var harmony = new Phrase(symbols, beatsPerBar);
        var chords = harmony.Fill(harmony.Beats)
            .Select(step => (step.Beat, Chord: Chord.Named(step.Word) ?? throw symbols.Error($"'{step.Word}' is not a chord")))
            .ToList();
        if (chords is not [{ Beat: 0 }, ..])
        {
            throw symbols.Error("a section starts with a chord");
        }

        int key = section.Count("transpose", -12, 12) ?? 0;
        foreach (var (instrument, line) in section.Without("chords", "transpose").Entries.Where(entry => !entry.Value.IsNothing))
        {
            ScorePart part = PartOf(instrument);
            foreach (var (word, beat, length) in new Phrase(line, beatsPerBar).Fill(harmony.Beats))
            {
                Chord chord = chords.Last(change => change.Beat <= beat + BeatTolerance).Chord;
                double start = SecondsAt(beats + beat);
                if (!part.TryAdd(word, chord, key, start, SecondsAt(beats + beat + length) - start))
                {
                    throw line.Error($"'{word}' is not a note, a degree of the chord, x or o");
                }
            }
        }

        return harmony.Beats;
    }

    private ScorePart PartOf(Data instrument)
    {
        parts.TryAdd(instrument.Text, new ScorePart(orchestra[instrument], Data.Nothing(instrument.Source)));
        return parts[instrument.Text];
    }

    // Swing stretches the first half of every beat and squeezes the second.
    private double SecondsAt(double beat) => (beat + swing * (0.5 - Math.Abs(beat % 1 - 0.5))) * beatSeconds;
}
