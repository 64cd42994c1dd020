/*
 * Compares a pad's state with what was last reported and queues the differences. Poll first
 * settles whether the pad is connected, then reports its buttons, then the stick as a button of
 * its own. Report keeps the set of names that are down, so an unchanged button queues nothing.
 */
using Microsoft.Xna.Framework.Input;

namespace Vobli.Desktop;

/// <summary>Reports what changes on the pad in one of MonoGame's slots.</summary>
internal sealed class PadReader(int slot, Queue<DeviceEvent> events)
{
    private static readonly (Buttons Button, string Name)[] Names =
    [
        (Buttons.DPadUp, PadButtonNames.Up), (Buttons.DPadDown, PadButtonNames.Down),
        (Buttons.DPadLeft, PadButtonNames.Left), (Buttons.DPadRight, PadButtonNames.Right),
        (Buttons.A, PadButtonNames.South), (Buttons.B, PadButtonNames.East),
        (Buttons.X, PadButtonNames.West), (Buttons.Y, PadButtonNames.North),
        (Buttons.LeftShoulder, PadButtonNames.LeftShoulder), (Buttons.RightShoulder, PadButtonNames.RightShoulder),
        (Buttons.Start, PadButtonNames.Start),
    ];

    private readonly HashSet<string> held = [];
    private string? stick;
    private bool connected;

    public void Poll()
    {
        // The raw tilt is wanted, because Stick.Read applies its own thresholds for press and
        // release.
        GamePadState state = GamePad.GetState(slot, GamePadDeadZone.None);
        if (state.IsConnected != connected)
        {
            connected = state.IsConnected;
            events.Enqueue(connected ? Introduction() : new DeviceEvent.PadDisconnected(slot));
            // No releases are queued for what was held: the connection event stands for them.
            // Buttons already down on a newly connected pad are reported as presses just after it.
            held.Clear();
            stick = null;
        }

        foreach (var (button, name) in Names)
        {
            Report(name, state.IsButtonDown(button));
        }

        string? pushed = Stick.Read(state.ThumbSticks.Left.ToNumerics(), stick);
        if (pushed != stick)
        {
            // The old direction is released before the new one is pressed, so two are never down
            // together. From left to up this queues StickLeft up, then StickUp down; a null on
            // either side queues nothing.
            Report(stick, down: false);
            Report(stick = pushed, down: true);
        }
    }

    private DeviceEvent Introduction()
    {
        GamePadCapabilities pad = GamePad.GetCapabilities(slot);
        return new DeviceEvent.PadConnected(slot, pad.DisplayName ?? "", pad.HasLeftVibrationMotor || pad.HasRightVibrationMotor);
    }

    private void Report(string? name, bool down)
    {
        if (name is not null && (down ? held.Add(name) : held.Remove(name)))
        {
            events.Enqueue(new DeviceEvent.PadButton(slot, name, down));
        }
    }
}
