/*
 * Plays matches to their end and checks the places that are left in
 * Persistence.instance.resultData. A match ends here by the last deaths, by the clock, or by both
 * in one frame, and ranks by survival, lives, coins or painted floor depending on the mode.
 * FourDucks keeps two pairs far apart, so that one pair can fight without touching the other, and
 * short match times bring on the time-out quickly.
 */
namespace Vobli.Tests;

public sealed class MatchEndTests
{
    // The first duck faces the second. The third and the fourth, who face each other, stand around (10, 2).
    private const string FourDucks = """
        ##############
        #............#
        #.1.2....3.4.#
        #............#
        #............#
        #............#
        ##############
        """;

    /// <summary>
    /// Makes the first hit final, so one blast settles a duck's place.
    /// </summary>
    private const string OneHitOneLife = "VOBLI_HEALTH: 1, VOBLI_LIVES: 1";

    private static GameManager Game => GameManager.instance;

    /// <summary>
    /// Keeps the order in which the results were recorded. Tests that care only about the places
    /// sort it first.
    /// </summary>
    private static (int Player, int Place)[] Results => [.. Persistence.instance.resultData.Select(r => (r.playerID, r.position))];

    [Fact]
    public void The_dead_rank_from_last_place_up_and_one_blast_is_one_place()
    {
        using var game = TestGame.Match(FourDucks, tuning: OneHitOneLife);
        // The second duck walks two cells down, out of the line of the egg, so the blast reaches
        // only the first duck, which stays put.
        game.Press(Actions.Bomb).Run(0.5f).Press(Actions.Down, player: 1).Run(0.5f).Press(Actions.Down, player: 1);
        game.RunUntil(() => game.Me.isDead).Run(1);
        Assert.True(Game.IsCurrentState<GameManagerState_Play>());

        // Three are still alive when the third and fourth fall to one blast: both take place 3,
        // place 2 stays empty and the survivor is first.
        game.Press(Actions.Bomb, player: 2).RunUntil(() => game.Blasts == 2).Step();

        Assert.Equal([(0, 4), (2, 3), (3, 3), (1, 1)], Results);
        game.RunUntil(() => Persistence.instance.sceneToLoad == "screen_results", 5);
    }

    [Fact]
    public void Nobody_wins_when_the_last_two_fall_together()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (4, 2), tuning: OneHitOneLife);
        game.Press(Actions.Bomb).RunUntil(() => game.Blasts == 1).Run(2);
        // Both fell as the last two alive, so they share place 2 and nobody gets place 1.
        Assert.Equal([(0, 2), (1, 2)], Results);
    }

    [Fact]
    public void A_last_death_in_the_frame_of_the_time_out_ranks_everybody_once()
    {
        using var game = TestGame.Match(TestGame.OpenArena, me: (2, 2), rival: (9, 2), tuning: OneHitOneLife);
        game.Press(Actions.Bomb).Run(1);
        (game.Bombs[0].currentTimer, Game.timer) = (0, 0.01f);
        // The fuse is spent and the clock has less than a frame left, so the death and the
        // time-out meet in the next step. A duck ranked by both would appear twice in the results.
        game.Step(2);
        Assert.Equal([(0, 2), (1, 1)], Results);
    }

    [Fact]
    public void At_the_time_out_survivors_rank_by_lives()
    {
        using var game = TestGame.Match(FourDucks, tuning: "MATCH_TIME_NORMAL: 1");
        // Lives of 1, 3, 1 and 2 give places 3, 1, 3 and 2: the two ducks with one life share the
        // last place.
        foreach (var (duck, lives) in game.Ducks.Zip([1, 3, 1, 2]))
        {
            duck.SetLives(lives, true);
        }

        game.RunUntil(Game.IsCurrentState<GameManagerState_End>, 2);
        Assert.Equal([(0, 3), (1, 1), (2, 3), (3, 2)], Results.Order());
        Assert.Equal("0:00", HudManager.instance.timer_txt.Text);
    }

    [Fact]
    public void A_coins_match_ranks_by_coins_and_crowns_only_a_sole_leader()
    {
        using var game = TestGame.Match(FourDucks, GameMode.Coins, tuning: "MATCH_TIME_COINS_MODE: 1");
        PlayerHUD[] panels = HudManager.instance.playerHUDs;
        int CrownAfter(int player, int coins)
        {
            // The duck's own count decides the ranking, while the call on the panel brings the
            // crown up to date, so both have to be set.
            game.Ducks[player].coinsCollected = coins;
            panels[player].SetCoinsInHud(coins);
            return Array.FindIndex(panels, panel => panel.crownImg.Entity.IsActive);
        }

        // The entries run in order and build on each other: no coins crown nobody (-1), 5 crown
        // the second duck, a tie at 5 takes the crown away, and 9 give it to the fourth.
        Assert.Equal([-1, 1, -1, 3], [CrownAfter(0, 0), CrownAfter(1, 5), CrownAfter(2, 5), CrownAfter(3, 9)]);
        game.RunUntil(Game.IsCurrentState<GameManagerState_End>, 2);
        // Equal counts share a place and the next count takes the one right after it, so the duck
        // without coins is 3 and not 4.
        Assert.Equal([(0, 3), (1, 2), (2, 2), (3, 1)], Results.Order());
    }

    [Fact]
    public void Paint_teams_fill_the_bar_by_their_shares_and_rank_together()
    {
        using var game = TestGame.Match(FourDucks, GameMode.Paint, tuning: "MATCH_TIME_PAINT_MODE: 1");
        HudManager hud = HudManager.instance;
        // With no floor painted there are no shares to compare, and the bar stands in the middle.
        hud.RefreshPaintBar();
        Assert.Equal(0.5f, hud.paintBar.team1Bar.Fill);

        // Flattens the rows of the level; OfType drops the cells that hold no tile.
        List<TileElement> floor = [.. Level.instance.paintTileElements.SelectMany(row => row).OfType<TileElement>()];
        for (int i = 0; i < 40; i++)
        {
            floor[i].StealColor(newColor: i < 30 ? 0 : 1, attackerId: i < 30 ? 0 : 3);
        }

        game.RunUntil(Game.IsCurrentState<GameManagerState_End>, 2);
        // The bar compares the teams with each other, 30 tiles to 10, hence 0.75 and 0.25. The
        // panels compare each duck with the whole floor of 12 by 5 cells: 30 of 60 is 50% and 10
        // of 60 is 17%.
        Assert.Equal((0.75f, 0.25f), (hud.paintBar.team1Bar.Fill, hud.paintBar.team2Bar.Fill));
        Assert.Equal(["50%", "0%", "0%", "17%"], hud.playerHUDs.Select(panel => panel.playerTileCounter_txt.Text));
        // A duck that painted nothing still shares its team's place.
        Assert.Equal([(0, 1), (1, 1), (2, 2), (3, 2)], Results.Order());
    }
}
