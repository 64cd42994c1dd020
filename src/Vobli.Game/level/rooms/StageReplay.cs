/*
 * LoadStageData goes through the current stage's records and repeats their effect on the new
 * tiles, so the tile grid must be filled before it runs. Broken blocks get their last frame and
 * taken items are hidden, and both have their cell's code set to 0. Deaths are not replayed there:
 * GetEnemySavedData answers for one starting cell at a time.
 */
using static Vobli.TileElement;

namespace Vobli;

/// <summary>Brings a rebuilt room back to how the player left it, from the carried stage records.</summary>
public static class StageReplay
{
    private const int LastFrame = 1;

    extension(Level level)
    {
        public void LoadStageData()
        {
            LogRecordCounts();
            foreach (TileData record in Persistence.instance.CurrentStageData)
            {
                Log.Info($"dbt SET stageData: {record.pos} en floor: {record.floor} para: {record.typeId}");
                TileElement? tile = level.GetTileElement(record.pos.x, record.pos.y);
                // A block that is now WeakStronger keeps its picture and code. With no tile on the
                // cell the test still passes, so the code is cleared though there is nothing to
                // show.
                if (record.typeId == TileType.Weak && tile?.tileType != TileType.WeakStronger)
                {
                    ShowBroken(tile);
                    level.SetTileValue(record.pos.x, record.pos.y, 0, record.floor);
                }
                else if (record.typeId is TileType.Key or TileType.Map or TileType.Collectable)
                {
                    (tile as PedestalItem)?.ItemAnimator.Entity.SetActive(false);
                    // Items clear their code on PAINT_FLOOR, whatever floor the record names.
                    level.SetTileValue(record.pos.x, record.pos.y, 0, Level.PAINT_FLOOR);
                }
            }
        }

        /// <summary>Where the enemy or mid-boss that starts on a cell was killed; null if it still lives.</summary>
        public Vec2? GetEnemySavedData(Vec2 startingPos)
        {
            // The first corpse record with this starting cell wins.
            foreach (TileData record in Persistence.instance.CurrentStageData.Where(IsCorpse))
            {
                Log.Info($"dbt td.pos: {record.pos} vs looked: {startingPos}");
                if (record.pos.IsEqualTo(startingPos))
                {
                    return record.newPosition;
                }
            }

            return null;
        }

        public void SetIdleAnimations()
        {
            // Empty slots and entities without a TileElement are passed over.
            foreach (Entity? tile in level.levelTileObjects.SelectMany(row => row))
            {
                tile.IfAlive()?.Get<TileElement>()?.SetIdleAnimation();
            }
        }
    }

    private static bool IsCorpse(TileData record) => record.typeId
        is TileType.EnemyMark or TileType.Boss2 or TileType.BossForest2 or TileType.BossLaser2 or TileType.BossBoxer2;

    private static void ShowBroken(TileElement? tile)
    {
        if (tile.IsAlive())
        {
            tile.SetAnimation("break", LastFrame);
            // Without this flag SetIdleAnimation, which also runs in the tile's first frame, could
            // put an idle clip over the remains.
            tile.showingBrokenAnimation = true;
            tile.LeaveRemainsBehindActors();
        }
    }

    private static void LogRecordCounts()
    {
        List<List<TileData>> stages = Persistence.instance.tilesData;
        Log.Info($"dbt saved Persistence.instance.tilesData: {stages.Count}");
        for (int i = 0; i < stages.Count; i++)
        {
            Log.Info($"dbt GUARDADOS EN {i}: {stages[i].Count}");
        }
    }
}
