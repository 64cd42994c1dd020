namespace Vobli.Engine;

/// <summary>Pitches are counted in semitones, with middle C (<c>C4</c>) at 60, so that a straight slide sounds even.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const int ConcertA = 69;
    private const float ConcertAHertz = 440;
    private const string Letters = "C.D.EF.G.A.B";

    public static float ToHertz(float pitch) => ConcertAHertz * MathF.Pow(2, (pitch - ConcertA) / Octave);

    public static float FromHertz(float hertz) => ConcertA + Octave * MathF.Log2(hertz / ConcertAHertz);

    /// <summary>Reads a note name or a frequency in hertz.</summary>
    public static float Read(Data value) => Named(value.Text) ?? FromHertz(value.Within(1, 18000));

    /// <summary>The pitch of a name such as <c>C4</c>, <c>F#5</c> or <c>Bb2</c>; null for anything else.</summary>
    public static int? Named(string name) =>
        SplitLetter(name) is (int semitone, [>= '0' and <= '8' and var octave]) ? semitone + Octave * (octave - '0' + 1) : null;

    /// <summary>Takes a letter with its sharp or flat off the front of a name, as semitones above C.</summary>
    public static (int Semitone, string Remainder)? SplitLetter(string name) => name switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(name[0]) + 1, name[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(name[0]) - 1, name[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(name[0]), name[1..]),
        _ => null,
    };

    /// <summary>The lowest pitch of the same letter that is not below a floor.</summary>
    public static int AtOrAbove(int pitch, int floor) => floor + ((pitch - floor) % Octave + Octave) % Octave;
}
