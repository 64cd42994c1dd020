/*
 * Gathers key presses, pad changes and mouse or finger input into one queue, which TryRead empties
 * in order of arrival. Keys come through the window's handlers and the mouse through its reader's
 * event watch, whereas pads are compared with their last state when Poll runs. Poll also counts a
 * frame for the mouse, so it belongs once in every frame.
 */
using Microsoft.Xna.Framework.Input;

namespace Vobli.Desktop;

/// <summary>The real keyboard, pads and mouse. Keys are taken as events, so that no tap is too short to count.</summary>
public sealed class Devices : IDevices, IDisposable
{
    private const int PadSlots = 8;

    private readonly Queue<DeviceEvent> events = [];
    private readonly HashSet<Keys> heldKeys = [];
    private readonly PadReader[] pads;
    private readonly MouseReader mouse;
    private readonly Xna.Game game;

    internal Devices(Xna.Game game, Func<Letterbox> letterbox)
    {
        this.game = game;
        pads = [.. Enumerable.Range(0, PadSlots).Select(slot => new PadReader(slot, events))];
        mouse = new MouseReader(letterbox, events);
        game.Window.KeyDown += (_, key) => Press(key.Key);
        game.Window.KeyUp += (_, key) => Release(key.Key);
        game.Deactivated += (_, _) => LoseFocus();
    }

    /// <summary>A key has gone down; not raised again while the system repeats it.</summary>
    internal event Action<Keys>? KeyPressed;

    public bool TryRead(out DeviceEvent deviceEvent) => events.TryDequeue(out deviceEvent!);

    public void Rumble(int pad, float low, float high) => GamePad.SetVibration(pad, low, high);

    public void Dispose() => mouse.Dispose();

    internal void Poll()
    {
        foreach (PadReader pad in pads)
        {
            pad.Poll();
        }

        mouse.CountFrame();
        // The pointer goes once the mouse has rested long enough, unless the game itself asks for
        // it.
        game.IsMouseVisible = Input.PointerVisible || !mouse.IsResting;
    }

    private void Press(Keys key)
    {
        // Add is false for a key already held, so a repeat raises nothing.
        if (heldKeys.Add(key))
        {
            events.Enqueue(new DeviceEvent.Key(key.ToString(), Down: true));
            KeyPressed?.Invoke(key);
        }
    }

    private void Release(Keys key)
    {
        if (heldKeys.Remove(key))
        {
            events.Enqueue(new DeviceEvent.Key(key.ToString(), Down: false));
        }
    }

    private void LoseFocus()
    {
        // The one FocusLost event stands for the releases. A key-up that still comes later finds
        // nothing to remove and is dropped.
        heldKeys.Clear();
        events.Enqueue(new DeviceEvent.FocusLost());
    }
}
