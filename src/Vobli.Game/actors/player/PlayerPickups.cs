/*
 * Moves things lying on a tile into a duck's possession and updates the map, the HUD and the
 * duck's state to match. Power-ups and feathers are cleared from the floor code as they are taken,
 * so the next check of that tile finds nothing. Coins come in piles, and only those at rest are
 * taken. The check methods look at the duck's own tile by default, while CollectCoinsAt and
 * TakeFeatherAt accept any tile and leave the duck's state alone.
 */
namespace Vobli;

/// <summary>What a duck takes from the floor: power-ups, coins and feathers.</summary>
public static class PlayerPickups
{
    private static Level Level => Level.instance;

    extension(Player player)
    {
        /// <param name="pos">The tile to look at, if not the duck's own.</param>
        public void CheckEatPowerUp(Vec2? pos = null)
        {
            var (x, y) = (pos?.x ?? player.GetCurrentTileX(), pos?.y ?? player.GetCurrentTileY());
            // The count is tested first, so the array is not read in a level without power-ups.
            // Arrays here are indexed by row first: tile 3:5 is powerUpArray[5][3].
            if (Level.levelConfig.powerUpsInLevel.Count == 0
                || Level.powerUpArray[y][x].IfAlive() is not { } powerUp
                || powerUp.IsCurrentState<PowerUpState_Exit>())
            {
                return;
            }

            powerUp.SetState<PowerUpState_Sleep>();
            // The array entry and the floor code describe the same power-up and have to be cleared
            // together; the duck changes state only after that.
            Level.powerUpArray[y][x] = null;
            Level.SetTileValue(x, y, 0, Level.PAINT_FLOOR);
            player.SetState<PlayerState_EatPowerUp>(new FSMData { intData = (int)powerUp.powerUpType });
        }

        public void CheckGrabCoin() => player.CollectCoinsAt(player.GetCurrentTileX(), player.GetCurrentTileY());

        public void CollectCoinsAt(int x, int y)
        {
            if (Level.GetCoinCollectionInArray(x, y) is { } pile)
            {
                player.CollectCoin(pile);
            }
        }

        /// <summary>Takes those coins of a pile that have come to rest.</summary>
        public void CollectCoin(CoinCollection coinCollection)
        {
            // A collected coin leaves the pile.
            foreach (Coin coin in coinCollection.coins.ToArray())
            {
                Log.Info($"coin: {coin.currentPosition}");
                if (!coin.IsCurrentState<CoinState_Idle>())
                {
                    Log.Info($"no es CoinState_Idle");
                    // A coin still in motion stays in the pile and can be taken by a later check.
                    continue;
                }

                Log.Info($"coin CoinState_Idle");
                coin.SetState<CoinState_Collected>();
                player.coinsCollected += coin.coinValue;
                // Shown after each coin, so the HUD follows the running total: coins worth 1 and 5
                // on top of 10 show 11, then 16.
                player.ShowCoinsInHud();
            }
        }

        public void ShowCoinsInHud()
        {
            // Indexes the list directly, so the duck's id must have a HUD entry or this throws.
            HudManager.instance.playerHUDs[player.playerId].SetCoinsInHud(player.coinsCollected);
            HudManager.instance.SetCoinStackForPlayer(player.playerId, player.coinsCollected);
        }

        public void CheckCollectFeather()
        {
            // In a level without collectables the first test fails and the feather array is not
            // touched.
            if (Level.levelConfig.collectablesInLevel > 0 && player.TakeFeatherAt(player.GetCurrentTileX(), player.GetCurrentTileY()))
            {
                // The duck is put on its tile before the grab state begins.
                player.SnapToTile();
                player.SetState<PlayerState_GrabItem>();
            }
        }

        /// <returns>Whether a feather lay there.</returns>
        public bool TakeFeatherAt(int x, int y)
        {
            // Both the floor code and a living feather are required; either one missing means that
            // nothing is taken.
            if (Level.GetTileValue(x, y, Level.PAINT_FLOOR) != Level.COLLECTABLE_ID
                || Level.featherArray[y][x].IfAlive() is not { } feather)
            {
                return false;
            }

            Log.Info($"COLLECTING FEATHER!");
            feather.Transform.SetParent(Level.frontLayer);
            feather.SetRotation(0);
            feather.SetAnimation("grab_floor");
            // The array entry is kept, so clearing this code is what stops the same feather from
            // being counted twice.
            Level.SetTileValue(x, y, 0, Level.PAINT_FLOOR);
            player.CollectFeather();
            HUDSinglePlayer.instance.CollectFeather();
            SoundManager.Play(s => s.SFX_KEY);
            return true;
        }

        // Adds to the persistent count only; TakeFeatherAt tells the HUD separately.
        public void CollectFeather() => Persistence.instance.FeatherCollected();
    }
}
