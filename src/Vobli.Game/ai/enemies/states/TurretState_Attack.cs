/*
 * Shoots at once on entry, and each shot sets the countdown that UpdatePlayer runs down to the
 * next. The state never reports its step complete, so the planner stays on it until something else
 * changes the strategy or the state.
 */
namespace Vobli;

/// <summary>A woken turret: for as long as it lives it turns to the main player and shoots at a steady beat.</summary>
public sealed class TurretState_Attack : EnemyState
{
    /// <summary>
    /// Indexed by facingDir, so the order must match the values of Dir: 0 picks "attack_left" and 3
    /// picks "attack_down".
    /// </summary>
    private static readonly string[] ClipsByFacing = ["attack_left", "attack_up", "attack_right", "attack_down"];

    private float currentTimer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Shoot();
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref currentTimer))
        {
            Shoot();
        }
    }

    private void Shoot()
    {
        (float period, float dartSpeed) = enemy.enemyType switch
        {
            EnemyType.TurretRobotBig => (Config.BIG_TURRET_TIME_TO_ATTACK, Config.BIG_TURRET_DART_SPEED),
            EnemyType.TurretIceBig => (Config.BIG_TURRET_ICE_TIME_TO_ATTACK, Config.BIG_TURRET_ICE_DART_SPEED),
            EnemyType.TurretRockBig => (Config.BIG_TURRET_ROCK_TIME_TO_ATTACK, Config.BIG_TURRET_ROCK_DART_SPEED),
            _ => (Config.TURRET_TIME_TO_ATTACK, Config.TURRET_DART_SPEED),
        };
        // The enemy's own period wins only when above zero; 0 or -1 falls back to that of its
        // kind.
        currentTimer = enemy.timeToAttack > 0 ? enemy.timeToAttack : period;
        enemy.facingDir = TileGeometry.GetFacingDirectionToTarget(enemy.GetCurrentPosition(), MainPlayer.GetCurrentPosition());
        Log.Info($"turrent Animator {ClipsByFacing[enemy.facingDir]}");
        Play(ClipsByFacing[enemy.facingDir]);
        enemy.Shoot(dartSpeed);
    }
}
