/*
 * Performs one step of the laser boss's script and tells AnimationManager how that step ends.
 * Perform either changes the boss directly or hands it to a state, and the two walking steps share
 * FollowPath. A result of AtOnce lets the script move on by itself, while Later leaves it resting
 * until something calls OnAnimationEnd.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps of the laser boss's scripts.</summary>
public static class LaserSteps
{
    public static StepEnd Perform(BossLaser boss, AnimationInspector step)
    {
        switch (step.animationType)
        {
            case Kind.Laser_Intro:
                boss.SetSkeletonAnimation("idle_intro", loop: true);
                return StepEnd.AtOnce;
            case Kind.Laser_Idle:
                boss.SetState<BossState_LaserIdle>(new FSMData { boolData = step.boolData });
                return StepEnd.AtOnce;
            case Kind.Laser_IdleNoShield:
                boss.SetSkeletonAnimation("vulnerable", loop: true);
                return StepEnd.AtOnce;
            case Kind.Laser_Shield_Off:
                boss.SetShield(false);
                boss.SetVulnerability(true);
                return StepEnd.AtOnce;
            // The new speed goes into the shared GameConfig, so it stays in force after this step.
            // BossReport then ends the step through boss.OnAnimationEnd, where the phase may
            // change.
            case Kind.Laser_IncreaseSpeed:
                GameConfig.instance.BOSS_LASER_CHASE_SPEED = step.newChaseSpeed;
                return StepEnd.BossReport;
            case Kind.Laser_GoToVobli:
                AnimationManager.SetPathToPlayer(boss, bossIgnoreCollisions: false);
                return FollowPath(boss);
            case Kind.Laser_PrepareForLasers:
                // The choice must precede the path, since laserToUse picks the target position.
                boss.ChooseRandomLaser();
                AnimationManager.SetPathToPosition(boss, boss.bossPositionsForLasers[boss.laserToUse], bossIgnoreCollisions: true);
                return FollowPath(boss);
            case Kind.Laser_CreateLasers:
                boss.SetState<BossState_TurnLasers>();
                break;
            case Kind.Laser_TurnOffLasers:
                boss.TurnOffLasersOnStage();
                break;
            case Kind.Laser_TripleShield:
                boss.SetState<BossState_TripleShield>(new FSMData { floatData = step.waitTime, floatData2 = step.floatValue });
                break;
        }

        return StepEnd.Later;
    }

    private static StepEnd FollowPath(BossLaser boss)
    {
        boss.RemoveBorderTiles();
        // An empty path leaves nothing to walk, so the step ends here instead of entering a chase
        // without tiles.
        if (boss.walkPath.Count == 0)
        {
            return StepEnd.AtOnce;
        }

        boss.SetState<BossState_Chase>();
        return StepEnd.Later;
    }
}
