namespace Vobli.Engine;

/// <summary>
/// Something that happened on a device. Keys and buttons go by the names that the bindings use; pads by the host's own number.
/// </summary>
public abstract record DeviceEvent
{
    public sealed record Key(string Name, bool Down) : DeviceEvent;

    public sealed record PadButton(int Pad, string Name, bool Down) : DeviceEvent;

    public sealed record PadConnected(int Pad, string Name, bool CanRumble) : DeviceEvent;

    public sealed record PadDisconnected(int Pad) : DeviceEvent;

    /// <summary>The pointer was pressed, dragged or released, at a world position.</summary>
    public sealed record Pointer(Vector2 Position, bool Down) : DeviceEvent;

    public sealed record FocusLost : DeviceEvent;
}
