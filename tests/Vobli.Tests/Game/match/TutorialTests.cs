/*
 * Plays the tutorial with a fixed seed, either as shipped or cut down by Lessons to the few that a
 * test needs. PageOnTo presses through the pages of words until the named lesson is in its During
 * stage; the test then acts as the pupil and watches the stage turn to Outro. Going on to another
 * lesson replaces the level, so tiles are collected beforehand and MainPlayer is read again
 * afterwards.
 */
namespace Vobli.Tests;

public sealed class TutorialTests
{
    private static GameManager Game => GameManager.instance;

    private static TutorialManager Tutorial => TutorialManager.instance;

    [Fact]
    public void A_pupil_who_sits_on_every_egg_still_reaches_the_next_lesson_and_finds_no_rubble_there()
    {
        using var game = TestGame.With(TestGame.Shipped, seed: 0);
        game.StartStory(1, 1);
        PageOnTo<GameManagerState_TutorialMove>(game);
        // Solves the moving lesson by walking: right to column 7, up for a moment, then right
        // again until the lesson is over.
        game.Hold(Actions.Right).RunUntil(() => Game.MainPlayer.GetCurrentTileX() == 7).Release(Actions.Right).Hold(Actions.Up).Run(0.6f);
        game.Release(Actions.Up).Hold(Actions.Right);
        game.RunUntil(() => Tutorial.tutorialStage == TutorialStage.Outro, 3).Release(Actions.Right);

        PageOnTo<GameManagerState_TutorialDrop>(game);
        new Pilot(game).WalkTo(new Vec2(6, 4));
        for (int eggs = 1; eggs <= 3; eggs++)
        {
            Assert.Equal(TutorialStage.During, Tutorial.tutorialStage);
            // The pupil lays the egg and stays where it is. The 4 seconds after the blast let it
            // recover before the next round, which first checks that the lesson is still on.
            game.Press(Actions.Bomb).RunUntil(() => game.Blasts == eggs, 5).Run(4);
        }

        List<TileElement> oldTiles = Scenes.FindAll<TileElement>();
        PageOnTo<GameManagerState_TutorialReflect>(game);
        // All the old tiles must be gone, or what the eggs left behind would lie in the next
        // lesson.
        Assert.All(oldTiles, tile => Assert.False(tile.IsAlive()));
    }

    [Fact]
    public void The_drop_lessons_eggs_hurt_the_pupil_and_the_one_that_knocks_it_out_wins_the_lesson_all_the_same()
    {
        // The order of the list is the order of play, so the dropping lesson comes first here, on
        // level 2.
        using var game = TestGame.With(TestGame.Shipped, seed: 0, Lessons(("drop_bomb", 2), ("move", 1)));
        game.StartStory(1, 1);
        PageOnTo<GameManagerState_TutorialDrop>(game);
        Player pupil = Game.MainPlayer;
        List<int> healthAfterEachEgg = [];
        for (int eggs = 1; eggs <= 3; eggs++)
        {
            game.Press(Actions.Bomb).RunUntil(() => game.Blasts == eggs, 5);
            // Read right at the blast, before the run that follows gives the pupil time to
            // recover.
            healthAfterEachEgg.Add(pupil.health);
            game.Run(3);
        }

        Assert.Equal([2, 1, 0], healthAfterEachEgg);
        // The third egg both takes the last health and completes the lesson, and the win counts.
        Assert.Equal((true, TutorialStage.Outro), (pupil.isDead, Tutorial.tutorialStage));
        PageOnTo<GameManagerState_TutorialMove>(game);
        // The pupil of the next lesson starts with full health in spite of the knockout.
        Assert.Equal(3, Game.MainPlayer.health);
    }

    [Fact]
    public void In_the_kicking_lesson_an_egg_that_finds_the_cell_ahead_taken_goes_under_the_pupil_though_it_may_not_walk()
    {
        using var game = TestGame.With(TestGame.Shipped, seed: 0, Lessons(("reflect", 3)));
        game.StartStory(1, 1);
        PageOnTo<GameManagerState_TutorialReflect>(game);
        game.Press(Actions.Bomb).RunUntil(() => game.Bombs.Count == 1, 1).Run(0.5f);
        game.Press(Actions.Bomb).RunUntil(() => game.Bombs.Count == 2, 1).Run(0.3f);

        // The first egg takes the cell ahead, (6, 4). The second finds it taken and goes to (5, 4)
        // under the pupil, which ends up one cell back at (4, 4).
        Assert.Equal((Level.BOMB_ID, Level.BOMB_ID), (TestGame.Tile(6, 4), TestGame.Tile(5, 4)));
        Assert.Equal((4, 4), TestGame.CellOf(Game.MainPlayer));
    }

    [Fact]
    public void A_crowded_lesson_has_a_skin_for_everybody_and_muted_music_stays_muted()
    {
        // Five pupils are one more than the four skins, so the fifth has to get a skin that
        // exists, numbered 1 to 4.
        string crowded = TestGame.Room("#######\n#@@@@@#\n#.....#\n#.....#\n#######", "settings: { levelMusic: { audio: none } }");
        using var game = TestGame.With("", seed: 0, ("levels/Tutorial/Level1.yaml", crowded));
        // Set before the story starts, so that the level begins with the music already muted.
        Preferences.SetNumber(Persistence.MusicVolumeKey, 0);
        game.StartStory(1, 1).Step();

        Assert.Equal(5, Game.players.Count);
        Assert.InRange(Game.players[4].playerNameId, 1, 4);
        Assert.Equal(0, SoundManager.instance.musicAudioSource.Volume);
    }

    /// <summary>The tutorial cut down to the given lessons, each on the level named, with one page of words before and after it.</summary>
    private static (string Path, string Text) Lessons(params (string Name, int Level)[] lessons) => (
        "templates/Tutorial/TutorialManager.yaml",
        "components:\n  TutorialManager:\n    tutorialStates:\n" + string.Concat(lessons.Select(lesson =>
            $"      - {{ name: {lesson.Name}, levelToUse: {lesson.Level}, textsIntro: [{{ textToShow: lesson_farewell }}],"
            + " textDuring: { textToShow: lesson_farewell }, textsOutro: [{ textToShow: lesson_farewell }] }\n")));

    private static void PageOnTo<TLesson>(TestGame game)
        where TLesson : TutorialManagerState
    {
        // Both conditions count: the lesson's state is entered while its opening pages are still
        // up, and During begins only after them.
        for (int presses = 0; !Game.IsCurrentState<TLesson>() || Tutorial.tutorialStage != TutorialStage.During; presses++)
        {
            // Ends the test with the lesson's name after 20 presses, where the loop would
            // otherwise run on for ever.
            Assert.True(presses < 20, $"the pages never led to {typeof(TLesson).Name}");
            game.Run(0.5f).Press(Actions.Bomb);
        }
    }
}
