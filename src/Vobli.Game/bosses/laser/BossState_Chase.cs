/*
 * Leads the boss along walkPath, one leg for each node. UpdatePlayer advances the motion, moves
 * the ring when the boss has changed tiles, and on arrival starts the next leg or reports the end
 * of the path. The path needs at least one node, as Enter reads the first at once.
 */
namespace Vobli;

/// <summary>The laser boss walks its path tile by tile and carries its ring along.</summary>
public sealed class BossState_Chase : BossStateOf<BossLaser>
{
    private readonly TileMotion motion = new();
    private int pathIndex;

    /// <summary>The cell round which the ring was last written.</summary>
    private Vec2 lastPosition = null!;

    private int Facing => TileGeometry.SetFacingDirFromLastMovement(motion.Direction.x, motion.Direction.y);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Chase!");
        lastPosition = boss.GetCurrentPosition();
        pathIndex = 0;
        Log.Info($"START CHASE!");
        SetTargetNode();
    }

    public override void UpdatePlayer()
    {
        if (!motion.IsMoving)
        {
            return;
        }

        MotionStep step = motion.Advance(boss.currentSpeed);
        RefreshRing();
        // The ring may just have hurt the player, so the state is checked again before the next
        // leg.
        if (step == MotionStep.Arrived && IsCurrent)
        {
            Arrive();
        }
    }

    protected override void ExpectClips(BossClips clips) => clips.Poses("up", "down", "left", "right");

    private void SetTargetNode()
    {
        boss.currentSpeed = Config.BOSS_LASER_CHASE_SPEED;
        boss.StartLeg(motion, boss.walkPath[pathIndex]);
        // Facing is read from the motion, so the leg has to be started first.
        ShowLooping(Facing switch { Dir.Down => "down", Dir.Up => "up", Dir.Right => "right", _ => "left" });
    }

    private void Arrive()
    {
        boss.facingDir = Facing;
        SoundManager.Play(s => s.SFX_BOSS3_MOVES);
        if (++pathIndex < boss.walkPath.Count)
        {
            SetTargetNode();
        }
        else
        {
            Log.Info($"boss End path!");
            boss.OnAnimationEnd();
        }
    }

    private void RefreshRing()
    {
        if (!boss.IsOnTile(lastPosition.x, lastPosition.y))
        {
            // Clearing comes first because neighbouring rings overlap, and ClearRing would wipe
            // the cells of a ring just written.
            Owner.SetShieldCollision(false, lastPosition);
            lastPosition = boss.GetCurrentPosition();
            Owner.SetShieldCollision(true, lastPosition);
        }
    }
}
