/*
 * Applies a bomb's blast to the boss of a single-player boss level. Strike first rules out every
 * other situation, then looks at what lies around the centre. Hurting the body and breaking a
 * laser switch are separate checks, so one blast can do both. After them comes at most one
 * reaction from the boss's defences: the shield's, or else that of its guarded side through
 * HitGuard, which only plays animations.
 */
namespace Vobli;

/// <summary>What a blast does to a boss, its shield and its lasers.</summary>
internal static class BossBlast
{
    public static void Strike(Bomb bomb, Vec2 centre)
    {
        Persistence carried = Persistence.instance;
        // The boss must come first in the enemies list; an empty list, or another enemy in front,
        // ends the strike here, as does a boss already recorded as killed.
        if (GameConfig.instance.gameMode != GameMode.SinglePlayer
            || !Level.instance.levelConfig.bossLevel
            || carried.bossesKilled.Contains(carried.currentLevelName)
            || GameManager.instance.enemies is not [Boss boss, ..])
        {
            return;
        }

        if (Surroundings.IsBossAround(centre.x, centre.y))
        {
            HitBody(boss, bomb);
        }

        if (Surroundings.GetValueAroundPos(Level.LASER_SWITCH_ID, centre) is { } laserSwitch)
        {
            GameManager.instance.BreakLaser(laserSwitch);
        }

        if (Surroundings.IsValueAround(Level.BOSS_SHIELD_ID, centre))
        {
            (boss as BossLaser)?.shield.SetAnimation("hit");
        }
        else if (Surroundings.IsValueAround(Level.LASER_WALL_ID, centre))
        {
            HitGuard(boss, bomb);
        }
    }

    private static void HitBody(Boss boss, Bomb bomb)
    {
        // Poison that the biker dropped itself, marked by owner -1, does it no damage; a player's
        // poison bomb does.
        if (boss.bossType == BossType.BossBiker && bomb is { bombType: BombType.Poison, playerOwnerId: Bomb.BossOwnerId })
        {
            Log.Info("dbpoison dont damage boss!");
        }
        else
        {
            GameManager.instance.DamageBoss();
        }
    }

    /// <summary>The blast met a side on which the boss can't be hurt.</summary>
    private static void HitGuard(Boss boss, Bomb bomb)
    {
        if (boss.bossType == BossType.BossBiker && boss.IsCurrentState<BossState_MoveAround>())
        {
            Log.Info($"dbpoison: {bomb.bombType} - bomb.PlayerOwnerId: {bomb.playerOwnerId}");
            if (bomb is { bombType: BombType.Poison, playerOwnerId: not Bomb.BossOwnerId })
            {
                // Facing up gives "hit_behind_back", down "hit_behind_front", and sideways plain
                // "hit_behind".
                string cough = "hit_behind" + boss.facingDir switch { Dir.Up => "_back", Dir.Down => "_front", _ => "" };
                boss.SetSkeletonAnimation(cough, loop: false, speed: 1);
                boss.animator.Play("front_hit");
            }
        }
        else if (boss is BossForest forest && boss.GetCurrentState() is BossState_ForestIdle or BossState_ForestAttack)
        {
            boss.SetSkeletonAnimation(forest.currentAttack > 1 ? "block_super" : "block", loop: false, speed: 1);
            boss.animator.Play("block");
        }
    }
}
