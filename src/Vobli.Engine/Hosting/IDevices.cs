namespace Vobli.Engine;

/// <summary>The host's keyboard, pads and pointer.</summary>
public interface IDevices
{
    /// <summary>The next thing that happened since the engine last asked.</summary>
    bool TryRead(out DeviceEvent deviceEvent);

    /// <summary>Runs a pad's two motors at strengths from 0 to 1 until told otherwise.</summary>
    void Rumble(int pad, float low, float high);
}
