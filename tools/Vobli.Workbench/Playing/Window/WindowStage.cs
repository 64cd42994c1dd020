/*
 * Plays a scripted game in the real window, while the headless machine still supplies the rest of
 * the host. Pad events turn into virtual SDL pads, whose input comes back through the window's
 * devices; other events go to the base stage. The game reads both sources through this object.
 * Whatever touches SDL's device list or the graphics device is handed to the window's thread by
 * way of the ScriptedWindow.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>The real window as a stage, with real sound and with pads that go through SDL.</summary>
public sealed class WindowStage(ScriptedWindow script, HeadlessMachine machine) : Stage(machine), IDevices, IDisposable
{
    private readonly Dictionary<int, VirtualPad> pads = [];

    /// <summary>More than one gets through a long script sooner, but the window then reads its devices as seldom.</summary>
    public int FramesPerPicture { get; init; } = 1;

    public override Host Host => Machine.Host with { Screen = Window.Art, Speakers = Window.Speakers, Devices = this };

    private VobliWindow Window => script.Window;

    public override void Send(DeviceEvent deviceEvent)
    {
        switch (deviceEvent)
        {
            case DeviceEvent.PadConnected pad:
                // The call returns only once the work is done, so a button event sent next finds
                // its pad.
                script.OnWindowThread(() => pads[pad.Pad] = new VirtualPad(pad.Name));
                break;
            // The guard itself takes the pad out of the dictionary. A disconnection for a number
            // that isn't there falls through to the base stage.
            case DeviceEvent.PadDisconnected pad when pads.Remove(pad.Pad, out VirtualPad? unplugged):
                script.OnWindowThread(unplugged.Dispose);
                break;
            case DeviceEvent.PadButton button:
                pads.GetValueOrDefault(button.Pad)?.Set(button.Name, button.Down);
                break;
            default:
                base.Send(deviceEvent);
                break;
        }
    }

    public override bool IsRumbling(int pad) => pads[pad].IsRumbling;

    public override void AwaitFrame()
    {
        // At 3, only frames 0, 3, 6 and so on wait for the window; the others return at once.
        if (Time.Frame % FramesPerPicture == 0)
        {
            script.AwaitFrame();
        }
    }

    public override SKBitmap Screenshot()
    {
        var shown = Window.Graphics.PresentationParameters;
        byte[] pixels = new byte[4 * shown.BackBufferWidth * shown.BackBufferHeight];
        script.OnWindowThread(() =>
        {
            // Painting and reading back happen in one errand, so the pixels are those of the
            // present moment and not of the last picture shown.
            Window.Paint();
            Window.Graphics.GetBackBufferData(pixels);
        });
        var bitmap = new SKBitmap(shown.BackBufferWidth, shown.BackBufferHeight, SKColorType.Rgb888x, SKAlphaType.Opaque);
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    }

    /// <summary>
    /// Each Send removes an entry from the dictionary, hence the copy of the keys.
    /// </summary>
    public void Dispose() => pads.Keys.ToList().ForEach(pad => Send(new DeviceEvent.PadDisconnected(pad)));

    /// <summary>
    /// The machine's events come first; the window's are read only when it has none.
    /// </summary>
    bool IDevices.TryRead(out DeviceEvent deviceEvent) =>
        ((IDevices)Machine).TryRead(out deviceEvent) || Window.Devices.TryRead(out deviceEvent);

    void IDevices.Rumble(int pad, float low, float high) => Window.Devices.Rumble(pad, low, high);
}
