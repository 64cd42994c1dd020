namespace Vobli.Engine;

/// <summary>All that one instrument plays in a score, and its place in the mix.</summary>
internal sealed class ScorePart(Instrument instrument, Data mix)
{
    private const float SoftStroke = 0.5f;
    private const float Unevenness = 0.08f;
    private const int DefaultFloor = 55;

    private readonly float gain = Samples.FromDecibels(mix.Number("db", -40, 12) ?? 0);
    private readonly float pan = mix.Number("pan", -1, 1) ?? 0;
    private readonly float reverb = mix.Number("reverb", 0, 1) ?? 0;
    private readonly float echo = mix.Number("echo", 0, 1) ?? 0;
    private readonly float legato = mix.Number("legato", 0.1f, 1) ?? 0.92f;
    private readonly int transpose = mix.Count("transpose", -36, 36) ?? 0;
    private readonly int floor = mix.Find("from") is { } lowest ? (int)MathF.Round(Pitch.Read(lowest)) : DefaultFloor;
    private readonly List<(double Start, float Gain, int Pitch, float Held)> notes = [];

    public static string[] Keys { get; } = ["db", "pan", "reverb", "echo", "legato", "transpose", "from"];

    /// <summary>Writes down a word of a line; false when it is neither a note, a stroke nor a degree of the chord.</summary>
    public bool TryAdd(string word, Chord chord, int key, double start, double seconds)
    {
        int[] pitches = word is "x" or "o" ? (instrument.NeedsNote ? chord.Voiced(floor - key) : [floor])
            : (Pitch.Named(word) ?? chord.Degree(word, floor - key)) is int single ? [single]
            : [];
        float strength = (word == "o" ? SoftStroke : 1) / MathF.Sqrt(pitches.Length);
        float held = instrument.NeedsDuration ? MathF.Round((float)seconds * legato, 3) : 0;
        notes.AddRange(pitches.Select(pitch => (start, strength, pitch + key + transpose, held)));
        return pitches.Length > 0;
    }

    public void MixInto(MixingDesk desk)
    {
        var noise = new Noise(notes.Count);

        // A piece has thousands of notes but few different ones, and each of those is synthesised once.
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Held)))
        {
            float[] sound = instrument.Render(alike.Key.Pitch, shift: 0, alike.Key.Held, seed: alike.Key.Pitch);
            foreach (var note in alike)
            {
                desk.Add(sound, Samples.In(note.Start), gain * note.Gain * (1 + Unevenness * noise.Next()), pan, reverb, echo);
            }
        }
    }
}
