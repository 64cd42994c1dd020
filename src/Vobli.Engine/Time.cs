namespace Vobli.Engine;

/// <summary>The game's clock. It counts frames and never reads the wall clock.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;
    public const float Step = 1f / FramesPerSecond;

    /// <summary>Absorbs rounding, so that a time of a whole number of frames is reached on that frame.</summary>
    internal const float Tolerance = 1e-4f;

    private static double elapsed;

    public static float Scale { get; set; } = 1;

    /// <summary>Seconds of game time in this frame.</summary>
    public static float Delta { get; private set; } = Step;

    /// <summary>Seconds of game time since the start.</summary>
    public static float Now => (float)elapsed;

    public static int Frame { get; private set; }

    internal static void Reset() => (Scale, Delta, elapsed, Frame) = (1, Step, 0, 0);

    internal static void Advance()
    {
        Frame++;
        Delta = Step * Scale;
        elapsed += Delta;
    }
}
