namespace Vobli.Engine;

/// <summary>The raw sounds that an oscillator makes.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,

    /// <summary>A lopsided square: thin and reedy.</summary>
    Pulse,
    Saw,

    /// <summary>A plucked string, which dulls by itself.</summary>
    Pluck,
    Noise,

    /// <summary>Sparks at random moments; the pitch in hertz is how many there are in a second.</summary>
    Crackle,
}
