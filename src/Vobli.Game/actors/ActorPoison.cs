namespace Vobli;

/// <summary>Poison on an actor: for a while its direction keys lead elsewhere, and a bubble shows it.</summary>
public static class ActorPoison
{
    private static GameConfig Config => GameConfig.instance;

    extension(LiveThing actor)
    {
        /// <summary>A direct hit poisons for longer than a poisoned cell.</summary>
        public void ResetPoisonTimer(bool directHit)
        {
            actor.checkPoison = true;
            actor.poisonTime = directHit ? Config.POISON_TIME_AFTER_HIT : Config.POISON_TIME;
        }

        public void Poison(bool directHit)
        {
            Log.Info($"ID: {actor.playerId} is now poisoned");
            actor.ResetPoisonTimer(directHit);
            actor.isPoisoned = true;
            actor.SetPoisonedMovementDir();
            actor.SetStatesFxAnimation("poison");
        }

        public void StopPoison()
        {
            actor.checkPoison = false;
            actor.isPoisoned = false;
            actor.poisonTime = Config.POISON_TIME;
            actor.SetRegularMovementDir();
            actor.StopStatesFx();
        }

        public void CreateRegularMovementDirs() => actor.regularMovementDirs = DirsInKeyOrder();

        public void SetRegularMovementDir() => actor.currentMovementDirs = [.. actor.regularMovementDirs];

        public void SetPoisonedMovementDir()
        {
            // No entry is ever swapped with itself, so the shuffle is one cycle and no key keeps its own direction.
            List<Vec2> dirs = DirsInKeyOrder();
            for (int i = dirs.Count - 1; i > 0; i--)
            {
                int other = Rng.Int(0, i);
                (dirs[i], dirs[other]) = (dirs[other], dirs[i]);
            }

            for (int i = 0; i < dirs.Count; i++)
            {
                Log.Info($"{i} - {dirs[i]}");
            }

            actor.currentMovementDirs = dirs;
        }

        /// <summary>The direction in which a direction key leads at present.</summary>
        public int GetPoisonDir(int keyIndex) => Math.Max(TileGeometry.GetIntDirFromVecDir(actor.currentMovementDirs[keyIndex]), Dir.Left);
    }

    private static List<Vec2> DirsInKeyOrder() => [new(-1, 0), new(0, 1), new(1, 0), new(0, -1)];
}
