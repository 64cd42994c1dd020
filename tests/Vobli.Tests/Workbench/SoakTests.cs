using System.Runtime.CompilerServices;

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

    [Fact]
    public void A_watch_kept_for_the_tallies_lets_its_match_go()
    {
        BotWatch[] watches = [new(), new()];
        WeakReference firstBot = WatchAMatch(watches[0]);
        WatchAMatch(watches[1]);

        // The game's singletons may hold on to the last match until the next, but never to an earlier one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstBot.IsAlive);
        Assert.All(watches, watch => Assert.True(watch.Seconds > 0));
    }

    /// <summary>Apart, so that nothing of the match is left on the test's own stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference WatchAMatch(BotWatch watch)
    {
        using var game = TestGame.Match(TestGame.Put(TestGame.Put(TestGame.OpenArena, (1, 1), '1'), (9, 9), '2'), bots: 1);
        game.Stepped += watch.Look;
        game.Run(1);
        return new WeakReference(game.Rival);
    }
}
