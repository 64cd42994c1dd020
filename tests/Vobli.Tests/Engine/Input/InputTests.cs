/*
 * These tests feed raw device events to a TestEngine and check what players, buttons and motors
 * make of them. The constructor subscribes to each player's events and writes them to one list, so
 * most tests send events and then compare the whole list, which checks order and absence as well
 * as presence. xUnit builds a new instance for each test, so engine and list start fresh, and
 * Dispose ends the engine afterwards.
 */
using static Vobli.Engine.DeviceEvent;

namespace Vobli.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// Entries read as player, + for a press or - for a release, then action: '1-Left' means that
    /// player 1 let go of Left. Players count from 0.
    /// </summary>
    private readonly List<string> heard = [];

    public InputTests()
    {
        // The engine field is initialised before this body runs, so the players exist by now.
        // These handlers are also the first in each event, ahead of those a test adds.
        foreach (InputPlayer player in Input.Players)
        {
            player.Pressed += button => heard.Add($"{button.PlayerId}+{button.ActionName}");
            player.Released += button => heard.Add($"{button.PlayerId}-{button.ActionName}");
        }
    }

    [Fact]
    public void An_action_is_held_until_its_last_control_is_let_go()
    {
        // Three keys give only two presses, because two of them share player 0's Left. Letting go
        // of the Left key leaves the other one holding the action.
        engine.Send(
            new DeviceEvent.Key("Left", true),
            new DeviceEvent.Key("A", true),
            new DeviceEvent.Key("J", true),
            new DeviceEvent.Key("Left", false));
        Assert.True(Input.Players[0].IsHeld("Left"));

        // No key is reported up here; losing the focus must itself release whatever is still held.
        engine.Send(new FocusLost());

        Assert.False(Input.Players[0].IsHeld("Left"));
        Assert.Equal(["0+Left", "1+Left", "0-Left", "1-Left"], heard);
    }

    [Fact]
    public void A_key_releases_what_it_pressed_even_if_the_mode_has_changed()
    {
        Input.Mode = () => "play";
        engine.Send(new DeviceEvent.Key("Escape", true));
        // Without the play mode Escape means cancel, yet the release must still be 0-Start, or
        // Start would stay held for ever. Only the next press is looked up afresh.
        Input.Mode = null;
        engine.Send(new DeviceEvent.Key("Escape", false), new DeviceEvent.Key("Escape", true));

        Assert.Equal(["0+Start", "0-Start", "0+cancel"], heard);
    }

    [Fact]
    public void A_press_reaches_neither_a_listener_that_it_added_nor_one_that_it_removed_and_can_be_consumed()
    {
        InputPlayer player = Input.Players[0];
        void Late(ButtonEvent button) => heard.Add("late");
        void Gone(ButtonEvent button) => heard.Add("gone");
        // A plain C# event walks the handlers it had when it was raised: it would pass over Late
        // but still call Gone. Here both must stay silent, and only the constructor's handler,
        // which comes first, hears the press.
        player.Pressed += _ =>
        {
            player.Pressed += Late;
            player.Pressed -= Gone;
            Input.ConsumePress();
        };
        player.Pressed += Gone;

        engine.Send(new DeviceEvent.Key("Space", true));

        Assert.Equal(["0+Bomb"], heard);
    }

    [Fact]
    public void A_pad_lets_go_when_unplugged_and_comes_back_to_its_own_seat()
    {
        engine.Send(new PadConnected(10, "one", true), new PadConnected(11, "two", true), new PadButton(11, "West", true));
        // The Id is the seat, not the device number: pad 11 is lost as 1. The handler must still
        // find the pad in its seat, so the seat is emptied only after the event.
        Input.PadDisconnected += pad => heard.Add($"lost {pad.Id} listed {Input.Players[pad.Id].Gamepad is not null}");

        engine.Send(new PadDisconnected(11), new PadDisconnected(10));
        // Both seats are free, and the device number is new; the name 'two' is what brings this
        // pad back to seat 1 instead of seat 0.
        engine.Send(new PadConnected(12, "two", true), new PadButton(12, "North", true));

        Assert.Equal(["1+Special", "1-Special", "lost 1 listed True", "lost 0 listed True", "1+Dash"], heard);
    }

    [Fact]
    public void A_key_or_button_that_no_device_has_cannot_be_pressed()
    {
        Assert.Throws<ArgumentException>(() => engine.Machine.Send(new DeviceEvent.Key("Escapee", true)));
        Assert.Throws<ArgumentException>(() => engine.Machine.Send(new PadButton(3, "Southh", true)));
        // Names are checked, not state: pad 3 was never connected, yet its event is accepted
        // because StickUp is a real name.
        engine.Send(new DeviceEvent.Key("F1", true), new PadButton(3, PadButtonNames.StickUp, true));
    }

    [Fact]
    public void Each_motor_runs_for_its_own_time()
    {
        engine.Send(new PadConnected(7, "pad", true));
        // The arguments are motor, strength and seconds. At 60 frames a second, motor 0 stops
        // after 30 frames while motor 1 runs on until frame 60.
        Input.Players[0].SetVibration(0, 0.6f, 0.5f);
        Input.Players[0].SetVibration(1, 0.3f, 1);

        engine.Step(30);
        Assert.Equal((0, 0.3f), engine.Machine.Motors[7]);
        engine.Step(30);
        Assert.Equal((0, 0), engine.Machine.Motors[7]);
    }

    [Fact]
    public void A_click_needs_both_ends_on_the_foremost_usable_button()
    {
        Button Make(string name, float width)
        {
            Button button = Entity.Create(name).Add<Button>();
            button.Transform.Size = new Vector2(width);
            button.Clicked += () => heard.Add(name);
            return button;
        }

        void Drag(float from, float to) => engine.Send(new Pointer(new Vector2(from, 0), true), new Pointer(new Vector2(to, 0), false));
        Make("back", 200);
        Entity group = Entity.Create("group");
        Make("front", 50).Transform.SetParent(group.Transform);

        // The first drag stays on front and clicks it. The second starts on front but ends at 80,
        // beyond its width of 50, and clicks nothing. With the group not interactable, the third
        // passes through front and clicks back.
        Drag(0, 10);
        Drag(0, 80);
        group.Add<CanvasGroup>().Interactable = false;
        Drag(0, 0);

        Assert.Equal(["front", "back"], heard);
    }

    [Fact]
    public void A_finger_slides_from_one_touch_button_to_the_next()
    {
        foreach (var (action, x) in new[] { ("Left", -50), ("Right", 50) })
        {
            TouchButton button = Entity.Create(action).Add<TouchButton>();
            (button.Actions, button.Transform.Position, button.Transform.Size) = ([action], new Vector2(x, 0), new Vector2(80));
        }

        // The second event is still down, so it is a move and not a new press. Left must be
        // released before Right is pressed.
        engine.Send(new Pointer(new Vector2(-50, 0), true), new Pointer(new Vector2(50, 0), true), new Pointer(new Vector2(50, 0), false));

        Assert.Equal(["0+Left", "0-Left", "0+Right", "0-Right"], heard);
    }

    public void Dispose() => engine.Dispose();
}
