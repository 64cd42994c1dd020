namespace Vobli.Engine;

/// <summary>
/// The names by which a host reports a pad's buttons, and <c>controls.yaml</c> binds them. The face buttons are named by where
/// they sit, and the left stick's four directions count as buttons.
/// </summary>
public static class PadButtonNames
{
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Left = "Left";
    public const string Right = "Right";
    public const string South = "South";
    public const string East = "East";
    public const string West = "West";
    public const string North = "North";
    public const string LeftShoulder = "LeftShoulder";
    public const string RightShoulder = "RightShoulder";
    public const string Start = "Start";
    public const string StickUp = "StickUp";
    public const string StickDown = "StickDown";
    public const string StickLeft = "StickLeft";
    public const string StickRight = "StickRight";

    public static readonly IReadOnlySet<string> All = new HashSet<string>(
        [Up, Down, Left, Right, South, East, West, North, LeftShoulder, RightShoulder, Start, StickUp, StickDown, StickLeft, StickRight]);
}
