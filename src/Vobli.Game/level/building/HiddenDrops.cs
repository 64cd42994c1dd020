/*
 * Fills a built level's breakable blocks with drops by drawing from a list of free ones, which
 * Hide shortens at each pick so that one pass doesn't fill a block twice.
 */
namespace Vobli;

/// <summary>Hides a level's power-ups, feathers and coins in its breakable blocks, at random.</summary>
public static class HiddenDrops
{
    extension(Level level)
    {
        /// <summary>A block hides one of these at most, and power-ups come first.</summary>
        public void SetLevelPowerUpsAndCollectables()
        {
            GameMode mode = GameConfig.instance.gameMode;
            List<TileElement> blocks = level.GetAllBreakableFreeTiles();
            foreach (PowerUpElement entry in level.levelConfig.powerUpsInLevel)
            {
                if (mode != GameMode.Coins || entry.powerUpType != PowerUpType.Health)
                {
                    Hide(blocks, entry.amount, block => block.powerUpToSpawnOnBreak = entry.powerUpType);
                }
            }

            if (mode == GameMode.SinglePlayer)
            {
                Hide(blocks, level.levelConfig.collectablesInLevel, block => block.spawnFeatherOnBreak = true);
            }
        }

        public void SetLevelCoins()
        {
            List<TileElement> blocks = level.GetAllBreakableFreeTiles();
            // Whole-number division rounds down: 30 blocks at 15 percent give 450 / 100 = 4 coins,
            // and 6 blocks give none.
            int amount = blocks.Count * GameConfig.instance.PERCENTAGE_OF_BREAKABLES_WITH_COIN / 100;
            Hide(blocks, amount, block => block.spawnCoinOnBreak = true);
        }
    }

    private static void Hide(List<TileElement> candidates, int amount, Action<TileElement> fill)
    {
        // Running out of blocks ends the loop early, so an amount larger than the list is cut
        // short; zero hides nothing.
        for (int i = 0; i < amount && candidates.Count > 0; i++)
        {
            TileElement block = Rng.Pick(candidates);
            candidates.Remove(block);
            fill(block);
        }
    }
}
