namespace Vobli.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,

    /// <summary>Overshoots a little and settles.</summary>
    Back,

    /// <summary>Holds the old value, then jumps.</summary>
    Step,
}
