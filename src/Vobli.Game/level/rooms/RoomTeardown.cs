/*
 * Each method takes one kind of thing out of the level. Grids go through Clear, which removes what
 * is alive and empties the slots, and layers go through DestroyAll, which destroys the entities of
 * the components it finds. Pooled objects are put to sleep or parked instead, so that the pool
 * keeps them. RemovePowerups must run before ResetLevel, which swaps in an empty power-up grid and
 * would leave it nothing to put to sleep.
 */
namespace Vobli;

/// <summary>Empties the level of a room or a lesson, so that the next can be built once the frame has ended.</summary>
public static class RoomTeardown
{
    extension(Level level)
    {
        public void RemoveAllTileObjects()
        {
            Clear(level.levelTileObjects, tile => tile.Destroy());
            Clear(level.paintTileElements, tile => tile.Entity.Destroy());
            Clear(level.singlePlayerTileElements, tile => tile.Entity.Destroy());
            // Only the component goes here, not its entity. The list is emptied because each
            // Secret adds itself in its first frame, and the next room's would otherwise join the
            // old ones.
            level.secretsTiles.ForEach(secret => secret.IfAlive()?.DestroyComponent());
            level.secretsTiles.Clear();
            level.levelTileObjects = [];
        }

        public void RemovePowerups() => Clear(level.powerUpArray, powerUp => powerUp.SetState<PowerUpState_Sleep>());

        /// <summary>Drops the codes and puts the bombs away, including those that are on no cell, such as a checkpoint's.</summary>
        public void ResetLevel()
        {
            // Searches the pool and not bombArray, since a bomb on no cell is missing from the
            // grid.
            foreach (Bomb bomb in ObjectPool.instance.pooledObjects.FindAll(bomb => bomb.Entity.ActiveSelf))
            {
                bomb.SetState<BombState_Sleep>();
            }

            // A poison cloud would otherwise hang on in the next room.
            ObjectPool.instance.pooledAnimations.ForEach(effect => effect.IfAlive()?.Park());

            (level.levelTiles, level.bombArray, level.powerUpArray) = ([], [], []);
        }

        public void RemoveBrokenTiles()
        {
            DestroyAll<TileElement>(level.backgroundLayer);
            DestroyAll<TileElement>(level.middleLayer);
        }

        public void RemoveFeathers() => Clear(level.featherArray, feather => feather.Entity.SetActive(false));

        public void RemoveCorpses()
        {
            DestroyAll<Enemy>(level.middleLayer);
            // Boss bodies go only in a boss level with no boss left to beat.
            if (level.levelConfig is { bossLevel: true, HasUnbeatenBoss: false })
            {
                DestroyAll<Boss>(level.middleLayer);
            }
        }

        public void RemoveSecrets() => DestroyAll<Secret>(level.frontLayer);

        public void RemoveParticles() => level.particles.IfAlive()?.Destroy();

        public void RemoveDarts() => ObjectPool.instance.pooledDarts.ForEach(dart => dart.SetState<DartState_Sleep>());

        public void RemoveTentacles() =>
            ObjectPool.instance.pooledTentacles.ForEach(tentacle => tentacle.SetState<TentacleState_Sleep>());

        public void RemoveFrontTiles() => DestroyAll<TileElement>(level.frontLayer);

        public void RemoveBossLevel()
        {
            List<LiveThing> bosses = GameManager.instance.enemies;
            // Matches only if the first enemy is a Boss; an empty list or another kind of enemy in
            // front leaves everything as it is.
            if (level.levelConfig.bossLevel && bosses is [Boss boss, ..])
            {
                boss.shadowRT.IfAlive()?.Entity.Destroy();
                boss.Entity.Destroy();
                bosses.Clear();
            }
        }
    }

    /// <summary>
    /// Rows may differ in length, and null or dead entries are skipped. Afterwards the rows are
    /// still there, with every slot null.
    /// </summary>
    private static void Clear<T>(T?[][] grid, Action<T> remove)
        where T : class, IDestroyable
    {
        foreach (T?[] row in grid)
        {
            foreach (T? thing in row)
            {
                if (thing.IsAlive())
                {
                    remove(thing);
                }
            }

            Array.Clear(row);
        }
    }

    private static void DestroyAll<T>(Transform layer)
        where T : Component => layer.Entity.FindAll<T>().ForEach(found => found.Entity.Destroy());
}
