/*
 * Puts effects, feathers and coins from the object pool into the level, and walks the bomb grid
 * for callers that act on every bomb. The two effect methods share PlayInFront, which puts the
 * effect on the front layer. GameManager forwards its own methods to these, and uses ForEachBomb
 * to explode all bombs or to run down their timers.
 */
namespace Vobli;

/// <summary>What the game scatters over a level at fixed moments: blasts for show, feathers and coins.</summary>
internal static class LevelEffects
{
    private const int BlastEffect = 6;
    private const int LaserHitEffect = 9;

    public static void ExplodeNear(Player player, Vec2 offset) =>
        PlayInFront(BlastEffect, new Vec2(player.GetCurrentTileX() + offset.x, player.GetCurrentTileY() + offset.y));

    public static void ShowLaserHit(GameManager game)
    {
        Log.Info($"ShowLaserVfx!");
        // Without a living laser boss in a boss level, nothing is shown or heard. The effect plays
        // on the main player's cell.
        if (Level.instance.levelConfig.bossLevel && game.RoomBoss?.bossType == BossType.BossLaser)
        {
            SoundManager.Play(s => s.SFX_LASER_HIT);
            PlayInFront(LaserHitEffect, game.MainPlayer.GetCurrentPosition());
        }
    }

    public static void DropFeather(Vec2 cell)
    {
        Log.Info($"CREATE FEATHER!");
        Feather feather = ObjectPool.instance.GetPooledFeather();
        feather.SetPosition(cell);
        feather.Reset();
        feather.SetRandomRotation();
        // The array is indexed row first, whereas SetTileValue takes the column first. Both must
        // name the same cell, so that the grid's collectable mark and the feather agree.
        Level.instance.featherArray[cell.y][cell.x] = feather;
        Level.instance.SetTileValue(cell.x, cell.y, Level.COLLECTABLE_ID, Level.PAINT_FLOOR);
    }

    /// <summary>Only so many coins fly; what the amount holds beyond that is dealt out among them as extra value.</summary>
    public static void SpillCoins(Vec2 cell, int amount)
    {
        // With an amount of 12 and a cap of 5, five coins fly and 7 are left over. Each coin gets
        // 7 / 5 = 1 extra and the first 7 % 5 = 2 coins one more, so the extras are 2, 2, 1, 1, 1.
        // An amount of 0 or less gives no coins, and the division by count is never reached.
        int count = Math.Clamp(amount, 0, GameConfig.instance.MAX_COIN_AMOUNT_TO_SPAWN);
        int surplus = amount - count;
        for (int i = 0; i < count; i++)
        {
            Coin coin = ObjectPool.instance.GetPooledCoin();
            coin.Entity.SetActive(true);
            coin.SetState<CoinState_Spawn>(new FSMData
            {
                vec2Data = cell,
                intData = i % 2 == 0 ? -1 : 1,
                intData2 = (surplus / count) + (i < surplus % count ? 1 : 0),
            });
            coin.ResetCoin();
            coin.Transform.SetParent(Level.instance.middleLayer);
            coin.SetPosition(cell);
        }
    }

    /// <summary>Visits the bomb grid floor by floor and row by row, with each bomb's column and row.</summary>
    public static void ForEachBomb(Action<Bomb, int, int> visit)
    {
        Level level = Level.instance;
        for (int floor = 0; floor < Level.BombFloors; floor++)
        {
            for (int y = 0; y < level.levelHeight; y++)
            {
                for (int x = 0; x < level.levelWidth; x++)
                {
                    // The grid is read cell by cell during the walk, so a visit may change it: a
                    // bomb that an earlier visit has removed or destroyed is passed over.
                    if (level.GetBombInArray(x, y, floor).IfAlive() is { } bomb)
                    {
                        visit(bomb, x, y);
                    }
                }
            }
        }
    }

    private static void PlayInFront(int effectId, Vec2 cell)
    {
        OneTimeAnimation effect = ObjectPool.instance.GetPooledAnimation(effectId);
        effect.PlayAnimation(cell, "play");
        effect.Transform.SetParent(Level.instance.frontLayer);
    }
}
