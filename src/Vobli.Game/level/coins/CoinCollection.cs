namespace Vobli;

/// <summary>The coins that lie on one cell. The level keeps a pile for as long as it has any.</summary>
public sealed class CoinCollection(Vec2 pos)
{
    public readonly Vec2 pos = pos;
    public readonly List<Coin> coins = [];

    /// <summary>What the coins are worth together.</summary>
    public int coinAmount;

    /// <summary>Adds a coin to the pile of its cell, which it starts if it is the first.</summary>
    public static void Join(Coin coin)
    {
        Vec2 cell = coin.currentPosition;
        CoinCollection pile = Level.instance.GetCoinCollectionInArray(cell.x, cell.y) ?? new CoinCollection(cell);
        pile.coins.Add(coin);
        pile.coinAmount += coin.coinValue;
        Level.instance.SetCoinCollectionInArray(cell.x, cell.y, pile);
    }

    public static void Leave(Coin coin)
    {
        Vec2 cell = coin.currentPosition;
        if (Level.instance.GetCoinCollectionInArray(cell.x, cell.y) is { } pile && pile.coins.Remove(coin))
        {
            pile.coinAmount -= coin.coinValue;
            Level.instance.SetCoinCollectionInArray(cell.x, cell.y, pile.coins.Count > 0 ? pile : null);
        }
    }
}
