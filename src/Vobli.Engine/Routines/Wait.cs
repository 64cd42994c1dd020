namespace Vobli.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds, Func<bool>? condition, bool endOfFrame) =>
        (Duration, Condition, IsEndOfFrame) = (seconds, condition, endOfFrame);

    public static Wait NextFrame => default;

    /// <summary>The end of this frame, after destruction; begun there, the end of the next.</summary>
    public static Wait EndOfFrame => new(0, null, endOfFrame: true);

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal bool IsEndOfFrame { get; }

    public static Wait Seconds(float seconds) => new(seconds, null, endOfFrame: false);

    /// <summary>The first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, condition, endOfFrame: false);
}
