namespace Vobli;

/// <summary>The names of the input actions, as <c>controls.yaml</c> binds them.</summary>
public static class Actions
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string Bomb = "Bomb";
    public const string Shield = "Shield";
    public const string Aim = "Aim";
    public const string Dash = "Dash";
    public const string Special = "Special";
    public const string LB = "LB";
    public const string Start = "Start";
    public const string Accept = "accept";
    public const string Cancel = "cancel";

    /// <summary>The mode of the bindings in a running level and during a film, where Escape means "Start" rather than "cancel".</summary>
    public const string PlayMode = "play";

    public static readonly IReadOnlySet<string> All =
        new HashSet<string>([Up, Down, Left, Right, Bomb, Shield, Aim, Dash, Special, LB, Start, Accept, Cancel]);

    /// <summary>The modes in which <c>controls.yaml</c> may give keys another meaning.</summary>
    public static readonly IReadOnlySet<string> Modes = new HashSet<string>([PlayMode]);
}
