/*
 * Plays the story's road, from film to duck choice to map to level, in a whole running game, and
 * reads the outcome from the live screen managers and Persistence.instance. Each test owns one
 * Playthrough and disposes of it at its end, since scenes and managers are reached through statics
 * that the next test uses too. Most boot to a screen and press their way on; BackFromLevel instead
 * writes the state a level would leave and loads the map on top of it. Worlds and nodes count from
 * 0 on the map, but from 1 in Persistence.
 */
namespace Vobli.Tests;

public sealed class StoryRoadTests
{
    /// <summary>
    /// Looks at the scene's root objects afresh at each read, so the same property can tell
    /// captions present during the film and gone after it.
    /// </summary>
    private static bool ShowsCaptions => Scenes.Active.Roots.Any(root => root.Name == "StoryText");

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void The_film_mutes_the_music_and_takes_its_captions_along_however_it_ends(bool fromModeSelect, bool skipped)
    {
        using var game = new Playthrough();
        // Stored as a whole number, 60 comes back as a source volume of 0.6, which differs from
        // both the film's silence and full volume.
        PrefsContainer.Instance.SetInt(Persistence.MusicVolumeKey, 60);
        if (fromModeSelect)
        {
            Scenes.Load("screen_mode_select");
            game.Await<ModeSelectManager>();
        }
        else
        {
            game.BootToTitle();
        }

        game.Press(Actions.Accept).Run(1).Press(Actions.Accept).Run(1);
        // Without this check, the one for missing captions below would also pass if no film had
        // ever started.
        Assert.True(VideoUtils.Instance.IsPlaying && ShowsCaptions);
        Assert.Equal(0, SoundManager.instance.musicAudioSource.Volume);

        (skipped ? game.Press(Actions.Start) : game.Run(18)).Await<SinglePlayerScreenManager>(seconds: 4);
        Assert.False(ShowsCaptions);
        Assert.Equal(0.6f, SoundManager.instance.musicAudioSource.Volume);
        Assert.Equal(GameMode.SinglePlayer, Persistence.instance.gameMode);
    }

    [Fact]
    public void The_egg_name_takes_the_general_font_in_chinese_and_its_own_back_after_a_second_visit()
    {
        using var game = new Playthrough();
        SinglePlayerScreenManager selection = game.BootToSelection();
        Font own = selection.eggName_txt.Font;
        Font general = Localisation.GetFont(Font.DefaultName);
        // Were the two fonts the same, the checks below would pass without any change of font.
        Assert.NotEqual(general, own);

        LanguageLoader.setLanguage(LanguageLoader.languages.CN);
        Assert.Equal(general, selection.eggName_txt.Font);
        // The second visit begins while Chinese is set. A screen that took the font it finds on
        // enabling for its own would now keep the general one, and show it in English too.
        selection.Entity.SetActive(false);
        selection.Entity.SetActive(true);
        LanguageLoader.setLanguage(LanguageLoader.languages.en);

        Assert.Equal(own, selection.eggName_txt.Font);
    }

    [Fact]
    public void The_chosen_duck_and_egg_become_the_only_slot()
    {
        using var game = new Playthrough();
        SinglePlayerScreenManager selection = game.BootToSelection();
        // Starting with two slots proves that the choice replaces the list and does not merely
        // fill its first entry.
        Persistence.instance.playersData = [new PlayerData(), new PlayerData()];

        // Cancel steps back from the egg to the duck, and the Accept after it returns to the egg,
        // where the drill must still be chosen.
        game.Choose(Actions.Left, Actions.Left, Actions.Accept, Actions.Left, Actions.Cancel, Actions.Accept);
        Assert.True(selection.bombAnimator.IsPlaying("drill"));
        game.Choose(Actions.Accept);

        PlayerData slot = Assert.Single(Persistence.instance.playersData);
        Assert.Equal((3, 0, BombType.Drill), (slot.playerId, slot.inputId, slot.bombType));
    }

    [Fact]
    public void At_first_only_the_first_world_and_its_first_node_are_open()
    {
        using var game = new Playthrough();
        MapScreenManager map = game.BootToMap();
        // Left from world 0 wraps round to 5, then goes down to 1. Accept on each locked world
        // must leave the duck outside.
        for (int world = 5; world > 0; world--)
        {
            game.Choose(Actions.Left, Actions.Accept);
            Assert.Equal((world, true, false), (map.Centre.worldAssigned, map.Centre.locked, map.insideMap));
        }

        // The sixth Left brings world 0 back and Accept enters it. The moves and the click on the
        // second node must then all be refused, without leaving the map stuck.
        game.Choose(Actions.Left, Actions.Accept, Actions.Right, Actions.Left, Actions.Up).Click("level_2/pad").Run(1);

        Assert.Equal((true, 0, "0%"), (map.TakesInput, map.currentLevel, map.Centre.progress_txt.Text));
        Assert.Equal([false, true, true, true], Scenes.Find<LevelsHandler>()!.levelsOnMap.Select(node => node.locked));
    }

    [Fact]
    public void The_duck_walks_as_far_as_the_next_level_and_a_click_takes_it_to_any_open_one()
    {
        using var game = new Playthrough();
        // The value is the index of the highest level won, so 1 means two of four: 50%, with node
        // 2 open and the third Right below refused.
        PrefsContainer.Instance.SetInt("vobli_world_1_best", 1);
        MapScreenManager map = game.BootToMap();

        game.Choose(Actions.Accept, Actions.Right, Actions.Right, Actions.Right);
        Assert.Equal((2, "50%"), (map.currentLevel, map.Centre.progress_txt.Text));

        game.Click("level_2/pad").RunUntil(() => TransitionManager.instance.IsAlive());
        Persistence carried = Persistence.instance;
        Assert.Equal((1, 2, false), (carried.worldSelected, carried.levelSelected, carried.isTutorial));
    }

    [Fact]
    public void A_double_click_enters_a_level_once()
    {
        using var game = new Playthrough();
        game.BootToMap();
        game.Choose(Actions.Accept);
        var node = Scenes.Find<LevelOnMapHandler>()!.Entity.Require<Button>();

        // No frame runs between the clicks, so the second comes before the scene can change.
        // Entering twice would leave two TransitionManagers.
        node.Click();
        node.Click();

        Assert.Single(Scenes.FindAll<TransitionManager>());
        Assert.Equal((0, true), (Persistence.instance.playersData![0].playerId, Persistence.instance.isTutorial));
    }

    [Fact]
    public void A_pad_that_returns_in_the_middle_of_the_landing_gives_no_input_early()
    {
        using var game = new Playthrough();
        MapScreenManager map = game.Plug(0).BootToMap();

        // The pad comes back while the duck is still landing. A Right taken then could turn the
        // map away from world 0.
        game.Press(Actions.Accept).Unplug(0).Plug(0).Press(Actions.Right).Await<MapScreenManager>();

        Assert.Equal((0, true), (map.Centre.worldAssigned, map.insideMap));
    }

    [Theory]
    [InlineData(1, 1, true, 0, 1)]
    [InlineData(3, 2, false, 2, 1)]
    [InlineData(3, 4, false, 2, 3)]
    [InlineData(6, 1, true, 5, 0)]
    public void Back_from_a_level_the_duck_stands_on_it_or_after_a_win_on_the_next(int world, int level, bool won, int shown, int node)
    {
        using Playthrough game = BackFromLevel(world, level, won);

        MapScreenManager map = game.Await<MapScreenManager>();

        Assert.Equal((true, shown, node), (map.insideMap, map.Centre.worldAssigned, map.currentLevel));
        Transform pad = Scenes.Find<LevelsHandler>()!.levelsOnMap[node].Transform;
        // The index alone could be right with the duck drawn elsewhere, so its place is compared
        // too, to within one unit.
        Assert.True(Vector2.Distance(pad.WorldPosition, map.vobliParent.WorldPosition) < 1);
        Assert.False(Persistence.instance.levelWon);
    }

    [Fact]
    public void After_a_world_is_won_the_map_takes_no_input_until_it_has_turned_to_the_next()
    {
        using Playthrough game = BackFromLevel(world: 2, level: 4, won: true);

        // Both presses fall within the turn from world 1 to 2: a taken Accept would enter a world,
        // a taken Right would move past 2.
        MapScreenManager map = game.Run(0.5f).Press(Actions.Accept).Press(Actions.Right).Await<MapScreenManager>();

        Assert.Equal((false, 2, false), (map.insideMap, map.Centre.worldAssigned, map.Centre.locked));
        // Sorted from left to right, the slots after the leftmost are the centre one and its two
        // neighbours.
        Assert.Equal([1, 2, 3], map.worldHandlers.OrderBy(slot => slot.Transform.Position.X).Take(1..4).Select(slot => slot.worldAssigned));
    }

    [Fact]
    public void The_egg_pop_up_feeds_the_duck_only_a_new_egg()
    {
        using var game = new Playthrough();
        MapScreenManager map = game.BootToMap();

        game.Choose(Actions.Special, Actions.Right, Actions.Right).Press(Actions.Accept);
        Assert.False(map.popUpShowing);

        // Cancel keeps the egg that Left turned to. The pop-up stays up while the duck is fed,
        // whereas an unchanged egg closed it at once above.
        game.Choose(Actions.Special, Actions.Start, Actions.Left).Press(Actions.Cancel);
        Assert.True(map.popUpShowing);
        game.Await<MapScreenManager>();
        Assert.Equal((false, BombType.Drill), (map.popUpShowing, Persistence.instance.playersData![0].bombType));
    }

    /// <summary>The map as a level leaves it, with no curtain over it.</summary>
    private static Playthrough BackFromLevel(int world, int level, bool won)
    {
        var game = new Playthrough();
        Persistence.EnsureExists();
        Persistence carried = Persistence.instance;
        for (int each = 1; each <= world; each++)
        {
            // Earlier worlds get 3, all four levels won. For world 3, level 2, not won, the values
            // are 3, 3 and 0; a win would make the last one 1.
            carried.SaveHighestLevelForWorld(each, each < world ? 3 : level - (won ? 1 : 2));
        }

        (carried.backFromLevel, carried.levelWon, carried.worldSelected, carried.levelSelected) = (true, won, world, level);
        Scenes.Load("screen_map");
        return game.Step();
    }
}
