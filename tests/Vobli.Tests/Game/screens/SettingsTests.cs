/*
 * Exercises the settings pop-up of the menus and the pause menu of a level: volumes, language,
 * pages, focus and who holds the input. The tests send actions through a Playthrough, then compare
 * the live sound or language, the state of the menu and the preferences that Stored reads. Tests
 * that need a system language or saved values give a HeadlessMachine to the Stage; a second
 * machine with the data of the first stands for a restart. BootTo and PixelsThatDiffer serve the
 * test that compares screenshots.
 */
using SkiaSharp;

namespace Vobli.Tests;

public sealed class SettingsTests
{
    private const string WithoutMusic = "settings: { levelMusic: { audio: none } }";

    private static readonly string DuelGrid = TestGame.Put(TestGame.Put(TestGame.OpenArena, (1, 1), '1'), (9, 9), '2');

    /// <summary>
    /// Searched for at each use; reading a member throws if no pause menu is found.
    /// </summary>
    private static SettingsIngameManager PauseMenu => Scenes.Find<SettingsIngameManager>()!;

    /// <summary>
    /// Volumes are stored in whole percents and played as fractions. Three Lefts take the music
    /// from 100 to 70, heard as 0.7 after the restart. Right on the effects at 100 must leave them
    /// there, as that is the top.
    /// </summary>
    [Fact]
    public void Three_steps_down_on_the_music_are_stored_and_survive_a_restart()
    {
        var first = new HeadlessMachine();
        // The block ends the first game before the second opens on the same stored data.
        using (var game = new Playthrough(stage: new Stage(first)))
        {
            game.BootToSelection();
            game.Choose(Actions.Start, Actions.Down, Actions.Left, Actions.Left, Actions.Left, Actions.Down, Actions.Right, Actions.Cancel);
            Assert.Equal((70, 100), (Stored("musicVol"), Stored("sfxVol")));
        }

        using var restarted = new Playthrough(stage: new Stage(new HeadlessMachine { Stored = first.Stored }));
        restarted.BootToTitle();
        Assert.Equal(0.7f, SoundManager.instance.musicAudioSource.Volume);
    }

    /// <summary>
    /// The count of rows starts at the row in focus on opening. In the menus the language comes
    /// first, so the music is one down; in the pause menu it is the first row. One Left takes off
    /// 0.1. The music is heard at its set level while its own row has the focus, and at 0.6 from
    /// the effects row.
    /// </summary>
    [Theory]
    [InlineData("menus", 1, 0.9f, 1f)]
    [InlineData("menus", 2, 0.6f, 0.9f)] // the music stays lowered under the pop-up
    [InlineData("pause", 0, 0.9f, 1f)]
    [InlineData("pause", 1, 0.6f, 0.9f)] // the music stays lowered under the pause in a level without a piece of its own
    public void A_volume_row_sets_only_its_own_sound(string where, int rowsDown, float music, float effects)
    {
        using Playthrough game = where == "menus" ? new Playthrough() : TestGame.Match(DuelGrid, more: WithoutMusic);
        if (where == "menus")
        {
            game.BootToSelection();
        }

        game.Press(Actions.Start).Run(0.5f);
        for (int row = 0; row < rowsDown; row++)
        {
            game.Press(Actions.Down);
        }

        game.Press(Actions.Left);
        // The tolerance takes up the rounding of float volumes.
        Assert.Equal(music, SoundManager.instance.musicAudioSource.Volume, 0.001f);
        Assert.Equal(effects, SoundManager.instance.sfxAudioSource.Volume, 0.001f);
    }

    /// <summary>
    /// A stored -1 means that nothing was written, as Stored gives it for a missing key; 3 is the
    /// number of German. Down and the page turn by Aim leave the row without storing, while the
    /// other actions write the language even though it was never changed.
    /// </summary>
    [Theory]
    [InlineData("de", Actions.Accept, "de", 3)]
    [InlineData("de", Actions.Cancel, "de", 3)]
    [InlineData("de", Actions.Start, "de", 3)]
    [InlineData("de", Actions.Up, "de", 3)]
    [InlineData("de", Actions.Special, "de", 3)]
    [InlineData("de", Actions.Down, "de", -1)]
    [InlineData("de", Actions.Aim, "de", -1)]
    [InlineData("zh", Actions.Accept, "zh-CN", -1)] // the row shows no Chinese, and its English is no choice
    [InlineData("zh", Actions.Start, "zh-CN", -1)]
    [InlineData("zh", Actions.Up, "zh-CN", -1)]
    public void Any_action_on_the_language_row_but_down_and_a_page_turn_stores_the_language_in_focus(
        string system, string action, string language, int stored)
    {
        using var game = new Playthrough(stage: new Stage(new HeadlessMachine { SystemLanguage = system }));
        game.BootToSelection();

        game.Choose(Actions.Start, action);
        Assert.Equal((language, stored), (Localisation.Language, Stored("language")));
    }

    [Fact]
    public void Chinese_gives_way_only_when_the_player_moves_along_the_row()
    {
        using var game = new Playthrough(stage: new Stage(new HeadlessMachine { SystemLanguage = "zh" }));
        game.BootToSelection();

        // Opens and leaves the settings without moving along the row: the English on show must not
        // replace Chinese.
        game.Choose(Actions.Start, Actions.Up, Actions.Special, Actions.Accept);
        Assert.Equal(("zh-CN", -1), (Localisation.Language, Stored("language")));

        // Left wraps from English, the first choice, to the last. The stored number is 10 but the
        // index in the row is 9, because Chinese has a number and no place in the row. The Downs
        // that follow must change neither.
        game.Choose(Actions.Start, Actions.Left, Actions.Down, Actions.Down, Actions.Down);
        Assert.Equal(("pt-BR", 10, 9), (Localisation.Language, Stored("language"), PopUpSettingsManager.instance.currentOptionIndex));
    }

    /// <summary>
    /// The two values lie beyond either end of the languages. English at index 0 must win over the
    /// German of the system, and Right must then go to index 1 as from any valid start.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(-5)]
    public void A_stored_value_that_names_no_language_opens_the_row_on_English_and_the_row_still_turns(int stored)
    {
        var machine = new HeadlessMachine { SystemLanguage = "de", Stored = { [Preferences.FileName] = $$"""{ "language": {{stored}} }""" } };
        using var game = new Playthrough(stage: new Stage(machine));
        game.BootToSelection();

        game.Choose(Actions.Start);
        Assert.Equal(("en", 0, 0f), (Localisation.Language, PopUpSettingsManager.instance.currentOptionIndex, PopUpSettingsManager.instance.scroll_to_lerp));

        game.Choose(Actions.Right);
        Assert.Equal(("es", 1), (Localisation.Language, Stored("language")));
    }

    [Theory]
    [InlineData("duck")]
    [InlineData("egg")]
    [InlineData("map")]
    [InlineData("modes")]
    [InlineData("set-up")]
    [InlineData("stages")]
    public void Nothing_of_the_screens_banner_is_seen_over_the_settings_and_it_comes_back_after_them(string screen)
    {
        using var game = new Playthrough();
        BootTo(game, screen);
        game.Choose(Actions.Start).Run(0.5f);
        using SKBitmap seen = game.Stage.Screenshot();

        // A banner is the heading around a caption. The labels of the pop-up are left out, those
        // on its hidden pages included, so that its own headings are not taken for the screen's.
        Entity[] banners = [.. Scenes.FindAll<Label>()
            .Except(PopUpSettingsManager.instance.Entity.FindAll<Label>(includeInactive: true))
            .Select(label => label.Entity)
            .Where(caption => caption is { Name: "caption", Parent.Name: "heading" })
            .Select(caption => caption.Parent!)];
        // The game is not stepped between the two screenshots, so a pixel that differs can only
        // come from a banner that was visible.
        Array.ForEach(banners, banner => banner.SetActive(false));
        using SKBitmap withoutThem = game.Stage.Screenshot();

        // Guards the next check: with no banner found, hiding them would change no pixel and the
        // test would prove nothing.
        Assert.NotEmpty(banners);
        Assert.Equal(0, PixelsThatDiffer(seen, withoutThem));

        // Undoes the hiding done by the test before the settings close, so that the alpha read
        // afterwards is the game's own work.
        Array.ForEach(banners, banner => banner.SetActive(true));
        game.Choose(Actions.Cancel).Run(0.5f);
        Assert.All(banners, banner => Assert.Equal(1, banner.Transform.Alpha));
    }

    [Fact]
    public void The_pop_up_holds_the_screens_buttons_and_accept_closes_it_on_every_page_but_the_records()
    {
        using var game = new Playthrough();
        SinglePlayerScreenManager selection = game.Plug(0).BootToSelection();

        game.Choose(Actions.Start, Actions.Aim, Actions.Right, Actions.Down, Actions.Accept);
        // On the page of the records Accept belongs to the leaderboard button, so the pop-up is
        // still showing after it.
        Assert.Equal((true, 1), (selection.settingsShowing, selection.vobliPosition));
        Assert.Equal(PopUpSettingsManager.instance.leaderboardBtn, Button.Selected);
        Assert.Equal(0.6f, SoundManager.instance.musicAudioSource.Volume, 0.001f);

        game.Choose(Actions.LB, Actions.LB);
        Assert.Equal(2, PopUpSettingsManager.instance.page);
        game.Choose(Actions.Accept);
        // The Accept that closes the pop-up must not reach the screen as well, where it would
        // confirm the duck and end ChoosingDuck.
        Assert.Equal((true, SinglePlayerScreenManager.SelectionState.ChoosingDuck), (selection.TakesInput, selection.selectionState));
        Assert.Equal(1, SoundManager.instance.musicAudioSource.Volume);
    }

    [Fact]
    public void The_pause_menus_focus_goes_round_and_continuing_drops_no_egg()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (1, 1), rival: (9, 9));
        string[] moves = [Actions.Up, Actions.Right, Actions.Down, Actions.Left, Actions.Down, Actions.Left, Actions.Right, Actions.Left];
        // The step before each press keeps it apart from the one before, so that each move is
        // taken singly.
        int OptionAfter(string move)
        {
            game.Step().Press(move);
            return PauseMenu.currentOptionIndex;
        }

        game.Press(Actions.Start);

        // From option 0, Up wraps to 3 and Right goes on to 0. On option 1, Left keeps the focus
        // and lowers the effects from 100 to 90. Options 2 and 3 are neighbours: Right goes from 2
        // to 3 and Left back, but Left on 2 stays. Select is lazy, so the presses happen during
        // this assertion and the stored volume must be read after it.
        Assert.Equal([3, 0, 1, 1, 2, 2, 3, 2], moves.Select(OptionAfter));
        Assert.Equal(90, Stored("sfxVol"));

        // The focus rests on option 2, which continues the game. The same button drops eggs in
        // play, so the press must not carry over.
        game.Press(Actions.Bomb).Run(1);
        Assert.False(GameManager.instance.IsPaused);
        Assert.Empty(game.Bombs);
    }

    [Fact]
    public void The_tutorials_menu_reopens_on_its_option_and_hands_the_input_back_however_fast_it_is_reopened()
    {
        using var game = new Playthrough();
        game.StartStory(1, 1).Run(3);
        Player pupil = GameManager.instance.MainPlayer;
        Assert.True(pupil.isInputEnabled());

        // Opens the menu, moves down, closes it and opens it again one step later. The menu must
        // remember the option, and the first closing must not give the pupil the input back while
        // the second menu is open, which the half second below would reveal.
        game.Press(Actions.Start).Press(Actions.Down).Press(Actions.Start).Step().Press(Actions.Start);
        Assert.Equal(PauseMenu.optionParents[1], PauseMenu.focusRT.Parent);
        game.Run(0.5f);
        Assert.False(pupil.isInputEnabled());

        game.Press(Actions.Start).Run(0.2f);
        Assert.True(pupil.isInputEnabled());
    }

    /// <summary>
    /// A name without a case boots nothing, so a new screen in the test's data needs a case here
    /// too. The egg is reached by confirming the duck first.
    /// </summary>
    private static void BootTo(Playthrough game, string screen)
    {
        switch (screen)
        {
            case "duck":
                game.BootToSelection();
                break;
            case "egg":
                game.BootToSelection();
                game.Choose(Actions.Accept);
                break;
            case "map":
                game.BootToMap();
                break;
            case "modes":
                game.BootToModeSelect();
                break;
            case "set-up":
                game.BootToSetUp();
                break;
            case "stages":
                game.BootToStageSelect();
                break;
        }
    }

    /// <summary>
    /// Compares the pixels pair by pair. The images must be of one size, since Zip stops at the end
    /// of the shorter list.
    /// </summary>
    private static int PixelsThatDiffer(SKBitmap one, SKBitmap other) =>
        one.Pixels.Zip(other.Pixels).Count(pair => pair.First != pair.Second);

    /// <summary>
    /// Gives -1 for a key that was never written, which the language tests use to tell an unset
    /// language from number 0, English.
    /// </summary>
    private static int Stored(string key) => PrefsContainer.Instance.GetInt(key, -1);
}
