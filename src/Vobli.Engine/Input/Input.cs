namespace Vobli.Engine;

/// <summary>Turns what the host's devices report into the named actions of four input players.</summary>
public static class Input
{
    public const int PlayerCount = 4;

    private static readonly HashSet<string> KeysPressedNow = [];
    private static InputPlayer[] players = [];
    private static Pointer pointer = new();

    /// <summary>The devices have been read for the first time, which happens in the first frame.</summary>
    public static event Action? Ready;

    public static event Action<Gamepad>? PadConnected;

    /// <summary>Arrives while the pad is still listed with its player.</summary>
    public static event Action<Gamepad>? PadDisconnected;

    /// <summary>A pad has come or gone, or a player has moved to another kind of device: prompts may need other glyphs.</summary>
    public static event Action? DeviceInUseChanged;

    public static Bindings Bindings { get; private set; } = null!;

    public static bool IsReady { get; private set; }

    public static IReadOnlyList<InputPlayer> Players => players;

    /// <summary>Whether the keyboard counts as a controller. It does not when the game is played by touch.</summary>
    public static bool KeyboardListed { get; set; }

    /// <summary>A host hides a hidden pointer only while the mouse rests.</summary>
    public static bool PointerVisible { get; set; }

    /// <summary>Names the mode of the bindings that holds at the moment of a key press; null for none.</summary>
    public static Func<string?>? Mode { get; set; }

    internal static int KeySetCount => Bindings.KeySetCount;

    internal static bool PressConsumed { get; set; }

    /// <summary>Whether a key, bound or not, went down in this frame.</summary>
    public static bool KeyWentDown(string key) => KeysPressedNow.Contains(key);

    /// <summary>The press being delivered has done its one thing: the further actions that it stands for are dropped.</summary>
    public static void ConsumePress() => PressConsumed = true;

    internal static void Reset(Bindings bindings)
    {
        Bindings = bindings;
        players = [.. Enumerable.Range(0, PlayerCount).Select(id => new InputPlayer(id))];
        pointer = new Pointer();
        (Ready, PadConnected, PadDisconnected, DeviceInUseChanged, Mode) = (null, null, null, null, null);
        (IsReady, KeyboardListed, PointerVisible) = (false, true, true);
    }

    internal static void Dispatch()
    {
        KeysPressedNow.Clear();
        foreach (InputPlayer player in players)
        {
            player.RunDownMotors(Time.Step);
        }

        while (Runtime.Host.Devices.TryRead(out DeviceEvent next))
        {
            Handle(next);
        }

        if (!IsReady)
        {
            IsReady = true;
            Announce(Ready);
        }
    }

    internal static void StopRumble() => Array.ForEach(players, player => player.RunDownMotors(float.MaxValue));

    internal static void AnnounceDeviceInUse() => Announce(DeviceInUseChanged);

    /// <summary>Calls each listener so that an exception ends only that one.</summary>
    internal static void Tell<T>(Action<T>? listeners, T news)
    {
        foreach (Action<T> listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener(news);
            }
            catch (Exception error) when (Log.Caught(error, listener.Target as Component))
            {
            }
        }
    }

    private static void Announce(Action? listeners) => Tell(static call => call?.Invoke(), listeners);

    private static void Handle(DeviceEvent deviceEvent)
    {
        switch (deviceEvent)
        {
            case DeviceEvent.Key key:
                HandleKey(key);
                break;
            case DeviceEvent.PadButton { Down: true } button:
                OwnerOf(button.Pad)?.Press(ControlSource.Pad, button.Name, Bindings.ForPadButton(button.Name));
                break;
            case DeviceEvent.PadButton button:
                OwnerOf(button.Pad)?.Release(ControlSource.Pad, button.Name);
                break;
            case DeviceEvent.PadConnected pad:
                Connect(pad);
                break;
            case DeviceEvent.PadDisconnected pad when OwnerOf(pad.Pad) is { } owner:
                Disconnect(owner);
                break;
            case DeviceEvent.Pointer moved:
                Tell(pointer.Handle, moved);
                break;
            case DeviceEvent.FocusLost:
                ReleaseEverything();
                break;
        }
    }

    private static void HandleKey(DeviceEvent.Key key)
    {
        if (key.Down)
        {
            KeysPressedNow.Add(key.Name);
        }

        int owner = Bindings.OwnerOfKey(key.Name);
        if (owner >= 0 && key.Down)
        {
            players[owner].Press(ControlSource.Keyboard, key.Name, Bindings.ForKey(owner, key.Name, Mode?.Invoke()));
        }
        else if (owner >= 0)
        {
            players[owner].Release(ControlSource.Keyboard, key.Name);
        }
    }

    private static InputPlayer? OwnerOf(int device) => Array.Find(players, player => player.Gamepad?.Device == device);

    private static void Connect(DeviceEvent.PadConnected pad)
    {
        InputPlayer[] vacant = Array.FindAll(players, player => player.Gamepad is null);
        if ((Array.Find(vacant, player => player.LastPadName == pad.Name) ?? vacant.FirstOrDefault()) is { } seat)
        {
            seat.Gamepad = new Gamepad(seat.Id, pad.Name, pad.CanRumble, pad.Pad);
            seat.LastPadName = pad.Name;
            Tell(PadConnected, seat.Gamepad);
            AnnounceDeviceInUse();
        }
    }

    private static void Disconnect(InputPlayer owner)
    {
        owner.ReleaseAll(ControlSource.Pad);
        Tell(PadDisconnected, owner.Gamepad!);
        owner.Gamepad = null;
        AnnounceDeviceInUse();
    }

    private static void ReleaseEverything()
    {
        pointer = new Pointer();
        foreach (InputPlayer player in players)
        {
            Array.ForEach(Enum.GetValues<ControlSource>(), player.ReleaseAll);
        }
    }
}
