/*
 * Runs matches on the clock to check the ring of spikes that closes in on the arena: when it
 * starts, how far it goes, whom it kills and which matches do without it. SuddenDeath.instance
 * holds the ring's current edges as cell indices, and the tests use them both to wait for a close
 * and to check where the ring stops.
 */
namespace Vobli.Tests;

public sealed class SuddenDeathTests
{
    // The two corners give the grid its 15 by 11 cells.
    private const string NoWalls = """
        %..............
        ...............
        ...............
        ...............
        ...............
        1.....2.3......
        ...............
        ...............
        ...............
        ...............
        ..............c
        """;

    private static GameManager Game => GameManager.instance;

    private static SuddenDeath Ring => SuddenDeath.instance;

    [Fact]
    public void The_ring_starts_on_time_kills_at_the_edge_and_stops_after_three_closes()
    {
        using var game = TestGame.Match(NoWalls);
        game.RunUntil(() => Game.isSuddenDeath, 70);
        // The clock starts at 240, so the ring comes after about 62 seconds, within the 70 allowed
        // above.
        Assert.Equal(178, Game.timer, tolerance: 0.02);
        // The first duck stands at x 0, on the outer edge, and dies as soon as the ring starts.
        Assert.True(game.Me.isDead);
        Assert.Equal(0, TestGame.Tile(14, 10));

        Assert.InRange(game.FramesUntil(() => Ring.startX == 0), 209, 212);
        game.Run(20);
        // Three closes cover columns 0, 1 and 2 and the same from the other sides: 14 goes to 12
        // and 10 to 8. The 20 seconds before this would let a ring that did not stop get further.
        Assert.Equal((2, 12, 2, 8), (Ring.startX, Ring.endX, Ring.startY, Ring.endY));
        Assert.All([(2, 5), (12, 5), (7, 2), (7, 8), (0, 0)], cell => Assert.Equal(Level.SPIKE_ID, TestGame.Tile(cell.Item1, cell.Item2)));
        Assert.Equal(0, TestGame.Tile(3, 3));
        Assert.Equal(2, Game.players.Count);
    }

    [Fact]
    public void A_closing_ring_sets_off_bombs_and_kills_beside_it_but_no_further()
    {
        // With a third duck in the middle, one death does not decide the match.
        string grid = TestGame.Put(TestGame.OpenArena, (7, 5), '3');
        // The setting is compared with the time left, so 240 starts the ring at once. The first
        // duck stands in column 1, right beside the first close, and the rival in column 2, one
        // cell further in.
        using var game = TestGame.Match(grid, me: (1, 4), rival: (2, 8), tuning: "TIME_START_SUDDEN_DEATH: 240");
        game.Run(2).Press(Actions.Bomb, player: 1).RunUntil(() => Ring.startX == 0);
        Assert.Equal(1, game.Blasts);
        Assert.True(game.Me.isDead);
        Assert.False(game.Rival.isDead);
    }

    [Theory]
    [InlineData(GameMode.Coins, "")]
    [InlineData(GameMode.Normal, "settings: { hasSuddenDeath: false }")]
    public void Some_matches_have_no_ring(GameMode mode, string settings)
    {
        // Two seconds on the clock are far below the time at which a ring would otherwise start,
        // so its absence comes from the mode or the setting.
        using var game = TestGame.Match(NoWalls, mode, tuning: "MATCH_TIME_NORMAL: 2, MATCH_TIME_COINS_MODE: 2", more: settings);
        game.RunUntil(Game.IsCurrentState<GameManagerState_End>, 3);
        Assert.False(Game.isSuddenDeath);
    }
}
