namespace Vobli;

/// <summary>How a step that has just been performed comes to its end.</summary>
public enum StepEnd
{
    /// <summary>A state, a clip or the text box will say so; after some kinds nothing does, and the script rests there.</summary>
    Later,

    AtOnce,

    /// <summary>At once, but by way of the boss, which may change phase instead.</summary>
    BossReport,
}
