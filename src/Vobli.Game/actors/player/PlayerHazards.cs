/*
 * Compares the tile codes under and around a duck with the hazards of the level, and applies
 * damage, poison or a drill's explosion. Each check stands alone and does nothing when its hazard
 * is absent, so callers choose which to run. Drills are found through DrillUnder, and their owner
 * decides whether they are buried further or set off. The boss check first looks for contact, then
 * lets the kind of boss decide whether it hurts, which for the biker can also change the boss's
 * state.
 */
namespace Vobli;

/// <summary>What hurts a duck for standing where it does: spikes, poison, buried drills and bosses.</summary>
public static class PlayerHazards
{
    /// <summary>A buried drill is registered one layer above its floor.</summary>
    private const int BuriedLayerOffset = 1;

    private static Level Level => Level.instance;

    extension(Player player)
    {
        public void CheckSinglePlayerSpikes()
        {
            if (CodeUnder(player, Level.PAINT_FLOOR) == Level.SPIKES_ID)
            {
                // Damage equal to the current health takes all of it in one hit.
                player.ReceiveDamage(player.health);
            }
        }

        public void CheckPoisonTile()
        {
            // A duck already poisoned is skipped, so standing on the tile does not poison it again
            // at every check.
            if (!player.isPoisoned && CodeUnder(player, Level.PoisonLayer) == Level.POISON_ID)
            {
                player.Poison(directHit: false);
                // Zero damage takes no health but still sends the duck through its damage
                // handling.
                player.ReceiveDamage(0);
            }
        }

        /// <summary>The closing border of sudden death kills whoever stands next to it, whatever lives are left.</summary>
        public void CheckCollisionPlayerSpikes()
        {
            // Applies only in sudden death; at other times a duck may stand beside spikes unharmed
            // by this check.
            if (GameManager.instance.isSuddenDeath && Surroundings.SpikesAround(player.GetCurrentTileX(), player.GetCurrentTileY()))
            {
                player.ReceiveDamage(player.health, removeAllLives: true);
            }
        }

        /// <summary>A duck treads its own drill further in.</summary>
        public void CheckDrillTile()
        {
            if (DrillUnder(player) is { } drill && drill.playerOwnerId == player.playerId)
            {
                drill.Bury();
            }
        }

        /// <summary>Anyone else's drill goes off underfoot.</summary>
        public void CheckIfDrillBuriedInTile()
        {
            if (DrillUnder(player) is { } drill && drill.playerOwnerId != player.playerId)
            {
                // Nothing explodes in this method: the fuse is set to its end, and the bomb acts
                // on that itself.
                drill.currentTimer = 0;
            }
        }

        public void CheckCollisionPlayerBoss()
        {
            if (!TouchesBoss(player))
            {
                return;
            }

            // Only the first enemy is considered. With none, or one that is not a boss, boss is
            // null and a touch, such as a laser wall underfoot, still hurts and pushes.
            var boss = GameManager.instance.enemies.FirstOrDefault().IfAlive() as Boss;
            if (boss is BossLaser && !GameManager.instance.MainPlayer!.invulnerable)
            {
                GameManager.instance.ShowLaserVfx(player.GetCurrentPosition());
            }

            // This does more than answer a question: MeetBiker may make the biker jump or laugh.
            // The boxer hurts only while it cannot be hit.
            bool hurts = boss switch
            {
                BossBiker biker => MeetBiker(player, biker),
                BossBoxer boxer => !boxer.canBeHit,
                _ => true,
            };
            if (hurts)
            {
                player.ReceiveDamage(
                    GameConfig.instance.BOSS_ATTACK,
                    attackerId: 0,
                    pushToEmptyTile: boss?.hitPush ?? true,
                    ignoreShield: boss is BossBiker && player.IsCurrentState<PlayerState_Shield>());
            }
        }
    }

    private static int CodeUnder(Player player, int layer) =>
        Level.GetTileValue(player.GetCurrentTileX(), player.GetCurrentTileY(), layer);

    /// <summary>
    /// Needs both the buried code on the map and a living bomb in the array. A duck on floor 0 is
    /// looked up on layer 1, and null means that there is no drill.
    /// </summary>
    private static Bomb? DrillUnder(Player player)
    {
        int layer = player.currentFloor + BuriedLayerOffset;
        return CodeUnder(player, layer) == Level.BURIED_ID
            ? Level.GetBombInArray(player.GetCurrentTileX(), player.GetCurrentTileY(), layer).IfAlive()
            : null;
    }

    /// <summary>
    /// Looks at the four neighbours, without diagonals, and for a laser wall on the duck's own
    /// tile. A duck at 5:3 asks about 4:3, 5:2, 6:3 and 5:4, all on layer 0.
    /// </summary>
    private static bool TouchesBoss(Player player)
    {
        var (x, y) = (player.GetCurrentTileX(), player.GetCurrentTileY());
        return IsBoss(x - 1, y) || IsBoss(x, y - 1) || IsBoss(x + 1, y) || IsBoss(x, y + 1)
            || CodeUnder(player, 0) == Level.LASER_WALL_ID;

        static bool IsBoss(int x, int y) => Level.GetTileValue(x, y, 0) is Level.BOSS_ID or Level.BOSS_SHIELD_ID;
    }

    /// <summary>A riding biker hurts only whom it runs over, and a swing makes it jump instead.</summary>
    /// <returns>Whether the duck is hurt.</returns>
    private static bool MeetBiker(Player player, BossBiker biker)
    {
        bool riding = biker.IsCurrentState<BossState_MoveAround>();
        // Contact also counts from a neighbouring tile, so a riding biker that merely passes
        // beside the duck is let go here.
        if (riding && CodeUnder(player, 0) is not (Level.BOSS_ID or Level.LASER_WALL_ID))
        {
            return false;
        }

        if (riding && !biker.movingInvulnerable && player.IsCurrentState<PlayerState_Reflect>())
        {
            biker.Jump();
            return false;
        }

        // Reached when the biker is not riding, or when it runs over a duck whose swing did not
        // make it jump.
        biker.SetLaugh();
        return true;
    }
}
