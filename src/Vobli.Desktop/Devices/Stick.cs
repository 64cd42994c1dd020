namespace Vobli.Desktop;

/// <summary>Reads a stick as four buttons, of which at most one is down.</summary>
public static class Stick
{
    private const float PressedFrom = 0.5f;
    private const float ReleasedBelow = 0.35f;

    /// <summary>How far another direction must lead before it takes over, so that a diagonal does not flutter.</summary>
    private const float Lead = 0.15f;

    private static readonly (string Name, Vector2 Direction)[] Buttons =
    [
        (PadButtonNames.StickLeft, -Vector2.UnitX), (PadButtonNames.StickUp, Vector2.UnitY),
        (PadButtonNames.StickRight, Vector2.UnitX), (PadButtonNames.StickDown, -Vector2.UnitY),
    ];

    /// <summary>The button that is down now, given the one that was; null for none.</summary>
    public static string? Read(Vector2 tilt, string? held)
    {
        (string? Name, float Push) best = default;
        foreach (var (name, direction) in Buttons)
        {
            float push = Vector2.Dot(tilt, direction);
            float weighed = name == held ? push + Lead : push;
            if (push >= (name == held ? ReleasedBelow : PressedFrom) && weighed > best.Push)
            {
                best = (name, weighed);
            }
        }

        return best.Name;
    }
}
