namespace Vobli.Engine;

/// <summary>One seat at the game: a pad, perhaps a set of keys, and the actions that they hold.</summary>
public sealed class InputPlayer
{
    private readonly Dictionary<(ControlSource Source, string Name), string[]> heldControls = [];
    private readonly Dictionary<string, int> holds = [];
    private readonly (float Strength, float Seconds)[] motors = new (float, float)[2];

    internal InputPlayer(int id) => Id = id;

    /// <summary>An action went down. One press can stand for several actions, which arrive in the order of their binding.</summary>
    public event Action<ButtonEvent>? Pressed;

    public event Action<ButtonEvent>? Released;

    public int Id { get; }

    public Gamepad? Gamepad { get; internal set; }

    /// <summary>A set of keys belongs to this player, and the keyboard is listed.</summary>
    public bool HasKeyboard => Input.KeyboardListed && Id < Input.KeySetCount;

    /// <summary>What this player last pressed something on; null before the first press.</summary>
    public ControlSource? LastUsed { get; private set; }

    /// <summary>The name of the pad that this seat has or last had.</summary>
    internal string? LastPadName { get; set; }

    public bool IsHeld(string actionName) => holds.GetValueOrDefault(actionName) > 0;

    /// <summary>Runs motor 0 (the heavy one) or 1 of this player's pad for a time.</summary>
    public void SetVibration(int motor, float strength, float seconds)
    {
        motors[motor] = (Math.Clamp(strength, 0, 1), seconds);
        SendMotors();
    }

    internal void Press(ControlSource source, string control, string[] actions)
    {
        if (actions.Length == 0 || !heldControls.TryAdd((source, control), actions))
        {
            return;
        }

        if (LastUsed != source)
        {
            LastUsed = source;
            Input.AnnounceDeviceInUse();
        }

        foreach (string action in actions)
        {
            holds[action] = holds.GetValueOrDefault(action) + 1;
        }

        // Whoever starts listening because of this press hears none of it.
        Action<ButtonEvent>? listeners = Pressed;
        Input.PressConsumed = false;
        foreach (string action in actions)
        {
            if (holds[action] == 1 && !Input.PressConsumed)
            {
                Notify(listeners, action, pressed: true);
            }
        }
    }

    internal void Release(ControlSource source, string control)
    {
        heldControls.Remove((source, control), out string[]? actions);
        foreach (string action in actions ?? [])
        {
            if (--holds[action] == 0)
            {
                Notify(Released, action, pressed: false);
            }
        }
    }

    internal void ReleaseAll(ControlSource source)
    {
        foreach (var (_, control) in heldControls.Keys.Where(held => held.Source == source).ToList())
        {
            Release(source, control);
        }
    }

    internal void RunDownMotors(float seconds)
    {
        foreach (ref var motor in motors.AsSpan())
        {
            if (motor.Strength > 0 && (motor.Seconds -= seconds) <= Time.Tolerance)
            {
                motor = default;
                SendMotors();
            }
        }
    }

    private void SendMotors()
    {
        if (Gamepad is { CanRumble: true } pad)
        {
            Runtime.Host.Devices.Rumble(pad.Device, motors[0].Strength, motors[1].Strength);
        }
    }

    private void Notify(Action<ButtonEvent>? listeners, string action, bool pressed)
    {
        foreach (Action<ButtonEvent> listener in Delegate.EnumerateInvocationList(listeners))
        {
            if (Includes(pressed ? Pressed : Released, listener))
            {
                Input.Tell(listener, new ButtonEvent(action, Id));
            }
        }
    }

    private static bool Includes(Action<ButtonEvent>? listeners, Action<ButtonEvent> wanted)
    {
        foreach (Action<ButtonEvent> listener in Delegate.EnumerateInvocationList(listeners))
        {
            if (listener == wanted)
            {
                return true;
            }
        }

        return false;
    }
}
