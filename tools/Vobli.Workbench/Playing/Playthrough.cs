using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vobli.Workbench;

/// <summary>One run of the game, played through its devices a frame at a time. There can be only one at once.</summary>
/// <remarks>It begins with no scene; <see cref="Starts"/> has the ways in, and <see cref="Pilot"/> steers a duck.</remarks>
public class Playthrough : IDisposable
{
    public const float Patience = 30;

    private const string PadName = "Pad ";

    private readonly Dictionary<(int Player, string Action), DeviceEvent> releases = [];
    private readonly Action launch;

    /// <param name="content">The shipped content, read once for all runs, unless another is given.</param>
    public Playthrough(int seed = 0, ContentLibrary? content = null, Stage? stage = null, bool touch = false, bool debug = false)
    {
        Stage = stage ?? new Stage(new HeadlessMachine());
        launch = () => VobliGame.Start(Stage.Host, content ?? ShippedContent, seed, debug, touch);
        launch();
    }

    /// <summary>A frame has been run.</summary>
    public event Action? Stepped;

    public static ContentLibrary ShippedContent => field ??= VobliGame.OpenContent();

    public Stage Stage { get; }

    /// <summary>Holds what was stored and logged.</summary>
    public HeadlessMachine Machine => Stage.Machine;

    public static int FramesIn(float seconds) => (int)MathF.Round(seconds * Time.FramesPerSecond);

    /// <summary>Runs frames, and fails in the first that logs an error.</summary>
    public Playthrough Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Stage.AwaitFrame();
            Runtime.Step();
            FailOnErrors();
            Stepped?.Invoke();
        }

        return this;
    }

    public Playthrough Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Quits and starts the program again, as a player does, on a machine that keeps what was stored. No scene is loaded.</summary>
    public Playthrough Relaunch()
    {
        Runtime.Shutdown();
        releases.Clear();
        launch();
        return this;
    }

    /// <summary>Runs until a condition holds, which may be at once; false if the time runs out first.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (int framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public Playthrough RunUntil(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryRunUntil(condition, seconds) ? this : throw new PlayFailure($"waited {seconds} s in vain for {what}");

    /// <summary>Holds an action for one frame.</summary>
    public Playthrough Press(string action, int player = 0) => Hold(action, player).Step().Release(action, player);

    /// <summary>Puts down the button for an action on an input player's pad, or the key if there is no pad.</summary>
    public Playthrough Hold(string action, int player = 0)
    {
        PlayFailure Unbound() => new($"player {player + 1} has no key or button for '{action}'");
        DeviceEvent Control(bool down) => PadOf(player) is { } pad
            ? new DeviceEvent.PadButton(pad, Input.Bindings.PadButtonFor(action) ?? throw Unbound(), down)
            : new DeviceEvent.Key(Input.Bindings.KeyFor(player, action) ?? throw Unbound(), down);

        releases[(player, action)] = Control(down: false);
        return Send(Control(down: true));
    }

    public Playthrough Release(string action, int player = 0) => releases.Remove((player, action), out var release) ? Send(release) : this;

    /// <summary>Holds a key, by its name in the bindings, for one frame.</summary>
    public Playthrough PressKey(string key) =>
        Send(new DeviceEvent.Key(key, Down: true)).Step().Send(new DeviceEvent.Key(key, Down: false));

    /// <summary>Plugs a pad in, and runs the frame in which the game learns of it. A new pad takes the first free seat.</summary>
    public Playthrough Plug(int pad) => Send(new DeviceEvent.PadConnected(pad, PadName + pad, CanRumble: true)).Step();

    public Playthrough Unplug(int pad) => Send(new DeviceEvent.PadDisconnected(pad)).Step();

    public bool IsRumbling(int player) => PadOf(player) is { } pad && Stage.IsRumbling(pad);

    /// <summary>Holds the pointer down on a point of the world for one frame.</summary>
    public Playthrough Click(Vector2 point) =>
        Send(new DeviceEvent.Pointer(point, Down: true)).Step().Send(new DeviceEvent.Pointer(point, Down: false)).Step();

    /// <summary>Clicks the middle of the foremost button on screen whose object's path ends so.</summary>
    public Playthrough Click(string buttonName)
    {
        var screen = new DrawList();
        SceneDrawer.Draw(screen);
        var (button, area) = screen.Buttons.LastOrDefault(shown => $"/{shown.Button.Entity.Path}".EndsWith($"/{buttonName}"));
        return button is not null
            ? Click(area.Centre)
            : throw new PlayFailure(
                $"no button '{buttonName}' among: {string.Join(", ", screen.Buttons.Select(shown => shown.Button.Entity.Path))}");
    }

    public Playthrough Send(DeviceEvent deviceEvent)
    {
        Stage.Send(deviceEvent);
        return this;
    }

    public Playthrough Screenshot(string path)
    {
        using SKBitmap picture = Stage.Screenshot();
        SoftwarePainter.Save(picture, path);
        FailOnErrors();
        return this;
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Shutdown();
        (Stage as IDisposable)?.Dispose();
    }

    private static int? PadOf(int player) => Input.Players[player].Gamepad?.Name is { } name && name.StartsWith(PadName)
        ? int.Parse(name.AsSpan(PadName.Length))
        : null;

    private void FailOnErrors()
    {
        if (Machine.Errors.Count > 0)
        {
            string errors = string.Join('\n', Machine.Errors);
            Machine.Errors.Clear();
            throw new PlayFailure($"error in frame {Time.Frame}: {errors}");
        }
    }
}
