/*
 * Attaches a virtual game controller to SDL and opens it as a joystick, so that button presses set
 * here come back through SDL's ordinary input. The constructor attaches and opens the device, Set
 * changes its buttons, and SDL calls back into the pad when something makes it rumble. Dispose
 * detaches the device, which must be looked up afresh by then.
 */
using System.Runtime.InteropServices;

namespace Vobli.Workbench;

/// <summary>A pad made up inside SDL, which the window cannot tell from a real one.</summary>
internal sealed class VirtualPad : IDisposable
{
    private const int GameController = 1;
    private const int Axes = 6;

    /// <summary>In SDL's order.</summary>
    private static readonly string[] Buttons =
    [
        "South", "East", "West", "North", "Back", "Guide", "Start", "LeftStick", "RightStick", "LeftShoulder", "RightShoulder",
        "Up", "Down", "Left", "Right",
    ];

    /// <summary>
    /// SDL holds only a native pointer to this callback, which the garbage collector can't see. The
    /// field keeps the delegate alive for as long as the pad is.
    /// </summary>
    private readonly Rumble rumble;
    private readonly nint joystick;

    public VirtualPad(string name)
    {
        rumble = (_, low, high) =>
        {
            // Either motor counts; only a call with both at 0 ends the rumbling. The 0 returned is
            // SDL's sign of success.
            IsRumbling = low > 0 || high > 0;
            return 0;
        };
        var description = new Description
        {
            Version = 1,
            Type = GameController,
            AxisCount = Axes,
            ButtonCount = (ushort)Buttons.Length,
            Name = name,
            Rumble = rumble,
        };
        // Attaching yields a device index, good for opening at once; every later call uses the
        // joystick pointer instead.
        joystick = Sdl.Function<Open>("SDL_JoystickOpen")(Sdl.Function<Attach>("SDL_JoystickAttachVirtualEx")(description));
    }

    private delegate int Rumble(nint userData, ushort low, ushort high);

    private delegate int Attach(in Description description);

    private delegate nint Open(int index);

    private delegate int OfIndex(int index);

    private delegate int OfJoystick(nint joystick);

    private delegate int SetButton(nint joystick, int button, byte down);

    public bool IsRumbling { get; private set; }

    /// <summary>
    /// The position in Buttons is the number SDL is given: "Start" is 6.
    /// </summary>
    public void Set(string button, bool down) =>
        Sdl.Function<SetButton>("SDL_JoystickSetVirtualButton")(joystick, Array.IndexOf(Buttons, button), (byte)(down ? 1 : 0));

    public void Dispose()
    {
        // A device's index changes as others come and go; its instance number does not.
        int instance = Sdl.Function<OfJoystick>("SDL_JoystickInstanceID")(joystick);
        OfIndex instanceAt = Sdl.Function<OfIndex>("SDL_JoystickGetDeviceInstanceID");
        Sdl.Function<OfIndex>("SDL_JoystickDetachVirtual")(
            Enumerable.Range(0, byte.MaxValue).First(index => instanceAt(index) == instance));
        GC.KeepAlive(rumble);
    }

    /// <summary>
    /// SDL reads this by position, so the order and width of the fields must stay as they are.
    /// Callbacks left at zero are absent.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Description
    {
        public ushort Version, Type, AxisCount, ButtonCount, HatCount, Vendor, Product, Padding;
        public uint ButtonMask, AxisMask;
        public string Name;
        public nint UserData, Update, SetPlayerIndex;
        public Rumble Rumble;
        public nint RumbleTriggers, SetLed, SendEffect;
    }
}
