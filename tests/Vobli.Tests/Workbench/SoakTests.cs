namespace Vobli.Tests;

public sealed class SoakTests
{
    [Theory]
    [InlineData("Normal/1")]
    [InlineData("Coins/1")]
    [InlineData("Paint/1")]
    public void Bots_play_a_match_to_its_results(string match) => Assert.Null(new MatchSoak().Run(match, seed: 1));

    [Theory]
    [InlineData("Tutorial")]
    [InlineData("Level1_4_9")]
    [InlineData("Level1_4_9 won")] // through the boss's last words and the end card to the map
    public void A_story_room_still_answers_after_random_buttons(string room) => Assert.Null(new StorySoak().Run(room, seed: 1));

    [Fact]
    public void A_bot_that_stands_about_is_reported()
    {
        using var game = TestGame.Match(TestGame.Put(TestGame.Put(TestGame.OpenArena, (1, 1), '1'), (9, 9), '2'), bots: 1);
        game.Rival.aiManager.DisableBot();
        game.Rival.SetState<EnemyState_Idle>();
        game.Stepped += new BotWatch().Look;

        game.Run(14);
        Assert.Contains("has idled", Assert.Throws<PlayFailure>(() => game.Run(2)).Message);
    }
}
