namespace Vobli.Engine;

/// <summary>A chord symbol such as <c>Am7</c>: a root, and the semitones above it of the third, fifth and seventh.</summary>
internal sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim"] = [0, 3, 6],
        ["sus"] = [0, 5, 7],
    };

    public static Chord? Named(string name) =>
        Pitch.SplitLetter(name) is var (root, kind) && Kinds.TryGetValue(kind, out int[]? intervals)
            ? new Chord(root, intervals)
            : null;

    /// <summary>Every note within the octave above a floor, so that one chord leads smoothly to the next.</summary>
    public int[] Voiced(int floor) => [.. Intervals.Select(interval => Pitch.AtOrAbove(Root + interval, floor))];

    /// <summary>One note, counted from the first root at or above a floor. The octave stands in for a missing seventh.</summary>
    public int? Degree(string degree, int floor) => Pitch.AtOrAbove(Root, floor) + degree switch
    {
        "1" => 0,
        "3" => Intervals[1],
        "5" => Intervals[2],
        "7" => Intervals.Length > 3 ? Intervals[3] : Pitch.Octave,
        "8" => Pitch.Octave,
        "10" => Pitch.Octave + Intervals[1],
        "12" => Pitch.Octave + Intervals[2],
        _ => (int?)null,
    };
}
