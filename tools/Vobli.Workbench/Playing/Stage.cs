using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>Where a <see cref="Playthrough"/> takes place. This one is headless.</summary>
public class Stage(HeadlessMachine machine)
{
    public HeadlessMachine Machine => machine;

    public virtual Host Host => machine.Host;

    /// <summary>Makes something happen on a device before the next frame.</summary>
    public virtual void Send(DeviceEvent deviceEvent) => machine.Send(deviceEvent);

    public virtual bool IsRumbling(int pad) => machine.Motors.GetValueOrDefault(pad) != default;

    /// <summary>Returns when the next frame is due.</summary>
    public virtual void AwaitFrame()
    {
    }

    public virtual SKBitmap Screenshot() => SoftwarePainter.Screenshot();
}
