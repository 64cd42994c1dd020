/*
 * Checks the coins of a coins match: how many blocks hide one, and how dropped coins gather in a
 * pile on their cell. The pile is looked up in the level's array, and its coin objects and total
 * amount are followed as time runs until the cell is empty again.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class CoinPileTests
{
    [Fact]
    public void In_coins_mode_a_fifth_of_the_blocks_hide_a_coin_and_none_hides_health()
    {
        const string TenBlocks = "############\n#1........2#\n#..........#\n#cccccwwwww#\n############";
        using var game = Match(TenBlocks, GameMode.Coins, more: "settings: { powerUpsInLevel: [{ powerUpType: Health, amount: 7 }] }");

        // Ten breakable blocks, five of each kind, make a fifth come to 2.
        Assert.Equal(2, Level.instance.tiles.Count(tile => tile.spawnCoinOnBreak));
        Assert.All(Level.instance.tiles, tile => Assert.Equal(PowerUpType.None, tile.powerUpToSpawnOnBreak));
    }

    [Fact]
    public void Coins_share_a_pile_that_shrinks_as_they_time_out_and_goes_with_the_last()
    {
        using var game = Match("""
            #######
            #1.2###
            #####.#
            #######
            #######
            """, GameMode.Coins);

        GameManager.instance.CreateCoin(new Vec2(5, 2), 23);
        game.Run(2);
        GameManager.instance.CreateCoin(new Vec2(5, 2), 1);
        game.Run(1);
        CoinCollection pile = Level.instance.GetCoinCollectionInArray(5, 2)!;
        Assert.Equal((11, 24), (pile.coins.Count, pile.coinAmount));

        game.Run(3.5f);
        // The first 23 have now lain for 6.5 and the late one for 4.5, so only the late one is
        // left.
        Assert.Equal((1, 1), (pile.coins.Count, pile.coinAmount));
        game.Run(2);
        Assert.Null(Level.instance.GetCoinCollectionInArray(5, 2));
    }
}
