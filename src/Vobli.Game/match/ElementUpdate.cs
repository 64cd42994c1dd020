/*
 * Advances the level by one frame, called through GameManager.UpdateGameElements. Actors go first,
 * then the story's own hazards, then bombs, power-ups and effects, and last the tiles, coins and
 * traps. Two walkers share the work: ForEach skips destroyed elements, and ForEachActive skips
 * pooled ones that are not in use.
 */
namespace Vobli;

/// <summary>One frame of everything in the level, in the order on which the rules depend.</summary>
/// <remarks>Every list is walked by index, because an update may add to it or take from it.</remarks>
internal static class ElementUpdate
{
    public static void Run(GameManager game)
    {
        Level level = Level.instance;
        ObjectPool pool = ObjectPool.instance;
        ForEach(game.players, UpdateActor);
        // Bosses, secrets, single spikes, darts and tentacles are updated in story mode only.
        if (GameConfig.instance.gameMode == GameMode.SinglePlayer)
        {
            ForEach(game.enemies, UpdateActor);
            ForEach(level.secretsTiles, static secret => secret.UpdateSecret());
            ForEach(level.singleSpikes, static spike => spike.UpdateSingleSpikes());
            ForEachActive(pool.pooledDarts, static dart => dart.UpdateDart());
            ForEachActive(pool.pooledTentacles, static tentacle => tentacle.UpdateTentacle());
        }

        ForEachActive(pool.pooledObjects, static bomb => bomb.UpdateBomb());
        ForEachActive(pool.pooledPowerups, static powerUp => powerUp.UpdatePowerUp());
        ForEachActive(pool.pooledAnimations, static effect => effect.UpdateAnimations());
        ForEach(level.tiles, static tile => tile.UpdateTile());
        // Coins are pooled too but go through ForEach, so UpdateCoin also runs on coins whose
        // entity is inactive.
        ForEach(pool.pooledCoins, static coin => coin.UpdateCoin());
        ForEach(level.spikeTiles, static trap => trap.UpdateSpike());
        ForEach(level.sawTiles, static saw => saw.UpdateSaw());
    }

    private static void UpdateActor(LiveThing actor)
    {
        // Tested when the actor's turn comes, so one killed earlier in the same pass no longer
        // acts.
        if (!actor.isDead)
        {
            actor.UpdatePlayer();
        }
    }

    private static void ForEach<T>(IReadOnlyList<T> elements, Action<T> update)
        where T : Component
    {
        // Count is read anew on each turn: an element appended during the pass is still updated
        // this frame, and a shortened list is not overrun.
        for (int i = 0; i < elements.Count; i++)
        {
            if (elements[i].IsAlive())
            {
                update(elements[i]);
            }
        }
    }

    private static void ForEachActive<T>(List<T> pooled, Action<T> update)
        where T : Component
    {
        for (int i = 0; i < pooled.Count; i++)
        {
            // A pool keeps its idle objects in the list, so being in it does not mean being in
            // play.
            if (pooled[i].Entity.IsActive)
            {
                update(pooled[i]);
            }
        }
    }
}
