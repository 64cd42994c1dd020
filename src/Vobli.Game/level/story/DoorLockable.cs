namespace Vobli;

/// <summary>A door that stays shut while the room's enemies live.</summary>
public sealed class DoorLockable : Door
{
    public override void CheckContent() =>
        (doorToOpen ?? throw Source.Error("a lockable door needs a doorToOpen")).ExpectClips("open", "close", "idle_open");
}
