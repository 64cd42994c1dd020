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

    [Theory]
    [InlineData(10059)] // once lost to bots' eggs, after walking beside the boss
    [InlineData(10226)] // once lost a heart at a time, beside the boss
    public void The_fighter_beats_the_great_duck_where_it_once_lost(int seed)
    {
        var soak = new StorySoak();
        Assert.Null(soak.Run("Level5_4_9 won", seed));
        Assert.Empty(soak.Losses);
    }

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
    public void A_step_that_does_not_return_is_told_with_its_room_seed_and_frame()
    {
        var soak = new HangingSoak();
        string? told = null;
        using var watchdog = new StepWatchdog(TimeSpan.FromSeconds(1), hang =>
        {
            told = hang;
            soak.Release.Set();
        });
        soak.Watchdog = watchdog;

        Assert.Null(soak.Run("Level1_2_1", seed: 7));
        Assert.StartsWith($"Level1_2_1, seed 7: frame {soak.HungFrame} has not ended after 1 s", told);
        Assert.EndsWith("in room Level1_2_1", told);
    }

    [Fact]
    public void A_lost_fight_is_told_apart_from_the_faults()
    {
        var soak = new DoomedSoak();

        Assert.Null(soak.Run("Level1_4_9", seed: 1));
        Assert.Contains("Level1_4_9, seed 1: the fight was lost", Assert.Single(soak.Losses));
    }

    [Fact]
    public void A_watch_kept_for_the_tallies_lets_its_match_go()
    {
        var (firstWatch, firstBot) = WatchAMatch();
        var (secondWatch, _) = WatchAMatch();

        // The game's singletons may hold on to the last match until the next, but never to an earlier one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstBot.IsAlive);
        Assert.All([firstWatch, secondWatch], watch => Assert.True(watch.Seconds > 0));
    }

    /// <summary>Apart, so that nothing of the match is left on the test's own stack.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (BotWatch Watch, WeakReference Bot) WatchAMatch()
    {
        using var game = TestGame.Match(TestGame.Put(TestGame.Put(TestGame.OpenArena, (1, 1), '1'), (9, 9), '2'), bots: 1);
        var watch = new BotWatch();
        game.Stepped += watch.Look;
        game.Run(1);
        return (watch, new WeakReference(game.Rival));
    }

    /// <summary>Walks into a room, where a step of the game waits until it is let go, or for half a minute.</summary>
    private sealed class HangingSoak : Soak
    {
        private static readonly TimeSpan LongestHang = TimeSpan.FromSeconds(30);

        public ManualResetEventSlim Release { get; } = new();

        public int HungFrame { get; private set; }

        public override IEnumerable<string> Subjects => [];

        protected override void Play(Playthrough game, string subject, Random dice)
        {
            game.StartRoom(subject);
            GameManager.instance.CallAfter(0, () =>
            {
                HungFrame = Time.Frame;
                Release.Wait(LongestHang);
            });
            game.Run(1);
        }
    }

    /// <summary>Fights a boss with a duck that falls as soon as it may move.</summary>
    private sealed class DoomedSoak : Soak
    {
        public override IEnumerable<string> Subjects => [];

        protected override void Play(Playthrough game, string subject, Random dice)
        {
            game.StartRoom(subject);
            new Pilot(game).AwaitControl();
            game.Stepped += () => GameManager.instance.MainPlayer.ReceiveDamage(GameManager.LethalDamage, removeAllLives: true);
            Fighter.Fight(game);
        }
    }
}
