/*
 * Follows the turning points of a story level: reading a sign, taking the end door, losing the
 * game and killing the last bot. Each test builds a small room, brings the event about by input or
 * by a direct call, and then reads the manager's state, the stopUpdate flag and what Persistence
 * carries on. SignRoom and SignText are public because the HUD and pause tests play in the same
 * room.
 */
namespace Vobli.Tests;

public sealed class StoryFlowTests
{
    /// <summary>One step up brings the player to the sign.</summary>
    public const string SignRoom = """
        #######
        #.S...#
        #.....#
        #.@...#
        #######
        """;

    public const string SignText = "legend: { S: { textsToShow: [{ textToShow: lesson_farewell }] } }";

    private static GameManager Game => GameManager.instance;

    [Fact]
    public void A_sign_read_after_a_script_frees_the_player_and_leaves_the_script_alone()
    {
        using var game = TestGame.Story(SignRoom, SignText);
        // Gives the manager a script that has not been played, so that closing the sign has
        // something it could wrongly set off.
        AnimationManager script = Game.gameAnimationManager = Game.Entity.Add<AnimationManager>();
        script.animationsList = [new AnimationInspector { animationType = AnimationInspector.AnimationType.StartFight }];

        // Leaves time for the step up and for the sign to open, which stops the game.
        game.Press(Actions.Up).Run(1.5f);
        Assert.True(GameConfig.instance.stopUpdate);
        game.Press(Actions.Bomb).Run(1);

        Assert.True(game.Me.IsCurrentState<PlayerState_Idle>());
        Assert.False(GameConfig.instance.stopUpdate);
        Assert.False(script.animationsList[0].played);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)] // a replay never lowers it
    public void The_end_door_cannot_be_paused_and_wins_the_level_once(int bestBefore, int bestAfter)
    {
        using var game = TestGame.Story("###E###\n#.....#\n#..@..#\n#.....#\n#######");
        Persistence carried = Persistence.instance;
        // The level won is the first, so a best of 0 rises to 1 and a best of 3 stays.
        carried.SaveHighestLevelForWorld(1, bestBefore);
        GameConfig.instance.HAS_KEY = true;

        // stopUpdate shows that the door has taken the player; Start comes at that very moment and
        // must not open a pause.
        game.Hold(Actions.Up).RunUntil(() => GameConfig.instance.stopUpdate, 3).Press(Actions.Start);
        Assert.False(Game.IsPaused);

        game.RunUntil(Game.IsCurrentState<GameManagerState_LevelEnd>, 5).Step();
        Assert.Equal((bestAfter, 1, true), (carried.LoadHighestLevelForWorld(1), carried.playersData![0].playerId, carried.levelWon));
        Assert.Contains("level_won", game.Sounds);
    }

    [Fact]
    public void A_game_over_silences_the_music_for_its_jingle_and_brings_it_back_no_louder()
    {
        using var game = TestGame.Story(SignRoom, SignText);
        AudioSource music = SoundManager.instance.musicAudioSource;
        // A volume other than full shows that the music returns to what it was and not to the
        // maximum.
        music.Volume = 0.3f;
        game.Me.ReceiveDamage(GameManager.LethalDamage, removeAllLives: true);

        // The music fades over some 60 frames and is not cut off at once.
        Assert.InRange(game.FramesUntil(() => music.Volume == 0), 60, 63);
        Assert.True(StartAnimationHandler.instance.gameOverMode);
        Assert.Same(game.Me, Game.MainPlayer);
        game.Run(10);
        Assert.Equal(0.3f, music.Volume);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, Level.WALL_ID)]
    public void The_last_bots_death_opens_the_doors_unless_a_boss_is_still_unbeaten(bool bossLevel, int doorCode)
    {
        // The flag is spelled out because C# would write a bool as True or False with a capital.
        using var game = TestGame.Story(
            "#######\n#....b#\n#@....)\n#.....#\n#######",
            $$"""
            settings: { bossLevel: {{(bossLevel ? "true" : "false")}} }
            legend: { ")": { targetLevel: Level1_2_1, targetPosition: [1, 2] } }
            """);
        Game.KillAllBots();
        Assert.Single(Game.players);
        // 0 means that the way is open; with a boss still to beat the cell stays a wall.
        Assert.Equal(doorCode, TestGame.Tile(6, 2));
    }
}
