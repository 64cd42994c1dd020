/*
 * Checks the services around the game: films, language, sound, events, rumble, button prompts,
 * touch controls, the world table and the log mirror. Each test but the one on events starts a
 * bare engine, with a headless machine where stored settings or the system language matter.
 * Results are read from what reaches the outside, such as clips played, motors running and buttons
 * drawn. Several tests create a service twice, to show that the duplicate changes nothing.
 */
using static Vobli.EventManager;

namespace Vobli.Tests;

public sealed class ServiceTests
{
    /// <summary>
    /// A film that lasts one second and starts its sound through a clip event on its first frame.
    /// </summary>
    private static readonly (string, string)[] Film =
    [
        ("templates/Films/short.yaml", "components: { Canvas: , Animator: { clips: short, default: reel }, AudioSource: { clip: logo } }"),
        ("clips/short.yaml", "reel: { length: 1, events: [{ at: 0, call: Play }] }"),
    ];

    /// <summary>
    /// At 60 frames a second the film ends by itself after about 60 frames, with a little slack for
    /// preparing. A skipped film calls back on the very frame of the skip, and a missing file calls
    /// back almost at once, so that whoever waits for the end is not left hanging.
    /// </summary>
    [Theory]
    [InlineData("short.mp4", null, 60, 63)]
    [InlineData("short.mp4", 0, 0, 0)] // skipped while it prepares
    [InlineData("short.mp4", 20, 20, 20)]
    [InlineData("missing.mp4", null, 0, 2)]
    public void A_film_calls_back_exactly_once(string file, int? skipAt, int earliest, int latest)
    {
        using var engine = new TestEngine(Film);
        var ends = new List<int>();
        // Records the frame of every callback, so one list shows both when the film ended and that
        // it ended only once.
        VideoUtils.Instance.SetOnVideoCompleteEvent(() => ends.Add(Time.Frame));
        VideoUtils.Instance.PlayVideo(file);

        if (skipAt is { } frames)
        {
            engine.Step(frames);
            VideoUtils.Instance.DestroyVideo();
            // The second call must not call back again.
            VideoUtils.Instance.DestroyVideo();
        }

        // Runs well past the film's natural end, so a late second callback would be caught after a
        // skip.
        engine.Step(120);
        Assert.InRange(Assert.Single(ends), earliest, latest);
        Assert.Null(Camera.Main);
        Assert.Null(Scenes.Find<EmptyRunner>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_film_is_heard_at_its_own_volume_whatever_the_music(int storedMusic)
    {
        using var engine = new TestEngine(
            new HeadlessMachine { Stored = { [Preferences.FileName] = $$"""{ "musicVol": {{storedMusic}} }""" } }, Film);
        Persistence.EnsureExists();
        var heard = new List<(string, float)>();
        engine.Machine.Played += (clip, gain) => heard.Add((clip.Name, gain));

        VideoUtils.Instance.PlayVideo("short.mp4");
        engine.Step(10);

        // The gain is 1 for a stored music volume of 0 as well as 40.
        Assert.Equal(("logo", 1f), Assert.Single(heard));
    }

    [Theory]
    [InlineData(15, "en")]
    [InlineData(11, "en")]
    [InlineData(99, "en")]
    [InlineData(-5, "en")]
    [InlineData(-1, "de")]
    public void Only_a_stored_minus_one_follows_the_system_and_a_value_naming_no_language_shows_English(int stored, string shown)
    {
        // The system speaks German, so falling back to the system can be told from falling back to
        // English.
        using var engine = new TestEngine(new HeadlessMachine
        {
            SystemLanguage = "de",
            Stored = { [Preferences.FileName] = $$"""{ "language": {{stored}} }""" },
        });

        LanguageLoader.loadSelectedLanguage();

        Assert.Equal(shown, Localisation.Language);
    }

    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("zh-Hant-TW", "zh-CN")]
    [InlineData("de-AT", "de")]
    [InlineData("ja", "en")]
    public void The_system_language_decides_until_the_player_picks_one(string system, string expected)
    {
        using var engine = new TestEngine(new HeadlessMachine { SystemLanguage = system });
        LanguageLoader.loadSelectedLanguage();
        Assert.Equal(expected, Localisation.Language);

        // The choice is stored, so the second load prefers it to the system. It gives "pt-BR",
        // whereas the system's own pt-BR led to "pt".
        LanguageLoader.setLanguage(LanguageLoader.languages.BR);
        LanguageLoader.loadSelectedLanguage();

        Assert.Equal("pt-BR", Localisation.Language);
    }

    [Fact]
    public void Music_restarts_only_for_another_piece_and_effects_take_the_stored_volume_once()
    {
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = """{ "sfxVol": 50 }""" } });
        var played = new List<(string, float)>();
        engine.Machine.Played += (clip, gain) => played.Add((clip.Name, gain));
        // There is no sound manager yet, so this call must pass silently. Only the later hit
        // appears in the list.
        SoundManager.Play(sounds => sounds.SFX_HIT);
        Persistence.EnsureExists();
        SoundManager.EnsureExists();

        SoundManager.instance.MusicPlay(SoundManager.instance.MUSIC_MENU, 0.8f);
        // A second manager arrives while the music plays. It must neither restart the piece nor
        // replace the first manager.
        Entity.Instantiate("SoundManager");
        engine.Step();
        // The same piece is not started again, but its volume still changes: 7 is limited to 1.
        SoundManager.instance.MusicPlay(SoundManager.instance.MUSIC_MENU, 7);
        SoundManager.Play(sounds => sounds.SFX_HIT);

        // A stored 50 gives a gain of 0.5. Applied twice, it would be 0.25.
        Assert.Equal([("music/menu", 0.8f), ("hit", 0.5f)], played);
        Assert.Equal(1, SoundManager.instance.musicAudioSource.Volume);
    }

    [Fact]
    public void Listeners_hear_only_their_event_and_a_payload_is_reused_by_the_tenth_raise_after_it()
    {
        var heard = new List<EventData>();
        StartListening(EventName.fall, heard.Add);
        // Payloads are reused in a cycle of ten, so raise 10 overwrites the object that raise 0
        // handed out, and the first entry reads 10. A listener that needs a value later must copy
        // it and not keep the payload.
        Enumerable.Range(0, 11).ToList().ForEach(number => TriggerEvent(EventName.fall, number));
        // This creates a new delegate, but delegates with the same target and method are equal, so
        // it removes the first one. The raise that follows must add nothing.
        StopListening(EventName.fall, heard.Add);
        TriggerEvent(EventName.fall, new EventData());

        Assert.Equal([10, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], heard.Select(data => data.intData));
    }

    [Fact]
    public void An_event_without_a_player_rumbles_the_first_pad_however_many_rumble_services_arrive()
    {
        using var engine = new TestEngine();
        Entity.Instantiate("Rumble");
        Entity.Instantiate("Rumble");
        engine.Send(new DeviceEvent.PadConnected(5, "one", true), new DeviceEvent.PadConnected(6, "two", true));

        TriggerEvent(EventName.bossLand);

        // Only pad 5, the first connected, may have a motor entry. Two active services would also
        // be able to disturb its strength.
        Assert.Equal((5, (0.6f, 0.6f)), Assert.Single(engine.Machine.Motors.Select(pad => (pad.Key, pad.Value))));
        engine.Step(60);
        Assert.Equal((0, 0), engine.Machine.Motors[5]);
        Assert.Single(Scenes.FindAll<VibrationManager>());
    }

    [Fact]
    public void A_prompt_follows_the_device_in_use()
    {
        using var engine = new TestEngine();
        Transform prompt = Entity.Instantiate("Prompts/Bomb").Transform;
        string ShownAfter(params DeviceEvent[] events)
        {
            engine.Send(events);
            // Single throws unless exactly one glyph is visible, so each call also checks that the
            // others are hidden.
            return prompt.Children.Single(glyph => glyph.Visible).Entity.Name;
        }

        Assert.Equal("keyboard", ShownAfter());
        Assert.Equal("xbox", ShownAfter(new DeviceEvent.PadConnected(1, "Generic XInput pad", true)));
        Assert.Equal("keyboard", ShownAfter(new DeviceEvent.Key("Up", true)));
        // Pad 1 goes, and a pad whose name does not mention XInput takes over with a button press,
        // which brings up the other set of glyphs.
        Assert.Equal("psx", ShownAfter(
            new DeviceEvent.PadDisconnected(1), new DeviceEvent.PadConnected(2, "Other", true), new DeviceEvent.PadButton(2, "Up", true)));
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 0)]
    public void Touch_buttons_show_only_without_a_controller(bool touch, int buttons)
    {
        using var engine = new TestEngine();
        Input.KeyboardListed = !touch;
        TouchController controls = Entity.Instantiate("TouchControls").Require<TouchController>();

        controls.SetControls(TouchController.ControlsType.Game);
        Assert.Equal(buttons, engine.Draw().Buttons.Count);

        // An index one past the last tutorial entry matches none of them, so no button is left.
        controls.SetTutorialInput(controls.tutorialInput.Count);
        Assert.Empty(engine.Draw().Buttons);
    }

    [Fact]
    public void The_world_table_remaps_only_the_levels_that_it_numbers()
    {
        using var engine = new TestEngine(("templates/a.yaml", "components: { WorldConfig: { worlds: [{ levels: [0, 7] }] } }"));
        WorldConfig table = Entity.Instantiate("a").Require<WorldConfig>();

        // In world 0 the entry 0 counts as not numbered and gives -1, while level 1 maps to 7.
        // Level 2 and world 1 lie outside the table and give -1 instead of failing.
        Assert.Equal([-1, 7, -1, -1], new[] { (0, 0), (0, 1), (0, 2), (1, 0) }.Select(at => table.GetLevel(at.Item1, at.Item2)));
    }

    [Fact]
    public void The_log_mirror_copies_lines_while_its_label_lives()
    {
        using var engine = new TestEngine(("templates/a.yaml", "components: { Label: , BackLogger: }"));
        Label label = Entity.Instantiate("a").Require<Label>();
        // The mirror starts up in this step and writes its first line, so it must come before the
        // first Log call.
        engine.Step();
        BackLogger.Log(7);
        label.Entity.Destroy();
        // The destruction needs a step to take effect. After it, logging must neither fail nor add
        // to the text.
        engine.Step();
        BackLogger.Log(8);

        Assert.Equal("LOGGER INITIALIZED\n7\n", label.Text);
    }
}
