/*
 * Turns SDL's mouse events into pointer events in world units and tells how long the mouse has
 * been still. SDL calls OnEvent, which passes moves and button changes to Follow; the owner calls
 * CountFrame once a frame and Dispose to end the watch.
 */
using System.Runtime.InteropServices;

namespace Vobli.Desktop;

/// <summary>Follows the mouse, or a finger, by SDL's events: polling would miss a tap on a touch pad.</summary>
internal sealed class MouseReader : IDisposable
{
    private const int FramesUntilRest = 2 * Time.FramesPerSecond;
    private const int Moved = 0x400;
    private const int ButtonDown = 0x401;
    private const int ButtonUp = 0x402;
    private const int LeftButton = 1;

    private readonly Func<Letterbox> letterbox;
    private readonly Queue<DeviceEvent> events;
    /// <summary>
    /// SDL holds only a native pointer to this delegate, so the field must keep it from being
    /// collected while the watch is on.
    /// </summary>
    private readonly Sdl.EventWatch watch;
    /// <summary>
    /// Starts at rest, so the pointer is not shown until the mouse first moves or clicks.
    /// </summary>
    private int stillFrames = FramesUntilRest;
    private bool down;

    public MouseReader(Func<Letterbox> letterbox, Queue<DeviceEvent> events)
    {
        (this.letterbox, this.events, watch) = (letterbox, events, OnEvent);
        Sdl.AddEventWatch(watch);
    }

    public bool IsResting => stillFrames >= FramesUntilRest;

    public void CountFrame() => stillFrames++;

    public void Dispose() => Sdl.RemoveEventWatch(watch);

    private int OnEvent(nint userData, nint sdlEvent)
    {
        if (Marshal.ReadInt32(sdlEvent) is Moved or ButtonDown or ButtonUp)
        {
            Follow(Marshal.PtrToStructure<MouseEvent>(sdlEvent));
        }

        return 0;
    }

    private void Follow(MouseEvent mouse)
    {
        stillFrames = 0;
        // A move is reported only during a drag, a button event only for the left button. In a
        // move, the byte read as Button holds other data, so it must not be tested there.
        if (mouse.Type == Moved ? down : mouse.Button == LeftButton)
        {
            down = mouse.Type != ButtonUp;
            events.Enqueue(new DeviceEvent.Pointer(letterbox().ToWorld(mouse.X, mouse.Y), down));
        }
    }

    [StructLayout(LayoutKind.Explicit)]
    private struct MouseEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(16)]
        public byte Button;

        [FieldOffset(20)]
        public int X;

        [FieldOffset(24)]
        public int Y;
    }
}
