/*
 * Walks the boss round a closed list of track cells, one leg at a time. Enter copies the FSMData
 * record to the owner, sets the countdown and calls SetOff, which builds the path and picks the
 * first target. From then on UpdatePlayer runs the timers, raises the speed and moves, and an
 * arrival picks the next target. Speed, sense, path index and action live on the owner, so the
 * biker's other states can read them and hand them on. Several steps can switch state midway, so
 * IsCurrent is tested again before the ride goes on.
 */
using ActionOnStop = Vobli.AnimationInspector.ActionOnStop;

namespace Vobli;

/// <summary>The biker rides its track without end, and does the ride's action each time a random countdown runs out.</summary>
public class BossState_MoveAround : BossStateOf<BossBiker>
{
    private const int DashReach = 4;
    private const int DashLaneHalfWidth = 2;
    private const int LaneHalfWidth = 1;

    private readonly TileMotion motion = new();

    /// <summary>The cell round which the footprint was last written.</summary>
    private Vec2 lastPosition = null!;

    /// <summary>
    /// While false, the bike stands and the action countdown is frozen too.
    /// </summary>
    private bool canMove;
    private bool checkTimer;
    private float currentTimer;
    private bool checkStopUpdateTimer;
    private float stopUpdateTimer;

    protected virtual float TopSpeed => Config.BOSS_BIKER_MAX_SPEED;

    protected float RemainingMovement => motion.Remaining;

    private bool IsVertical => Owner.orientation == BossBiker.BossOrientation.Vertical;

    /// <summary>
    /// Distance at right angles to the ride, so it is right only once the orientation matches the
    /// current leg.
    /// </summary>
    private int CellsAcrossToPlayer => IsVertical ? ColumnsToPlayer : RowsToPlayer;

    private int Heading => TileGeometry.SetFacingDirFromLastMovement(motion.Direction.x, motion.Direction.y);

    /// <summary>The record with which a ride is entered.</summary>
    public static FSMData Ride(bool clockwise, ActionOnStop action, bool startAhead = false, bool fromRest = false) =>
        new() { boolData = clockwise, boolData2 = startAhead, boolData3 = fromRest, intData = (int)action };

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"dbbiker ENTER BossState_MoveAround!");
        canMove = checkStopUpdateTimer = false;
        if (MainPlayer.isDead)
        {
            return;
        }

        // A record is required when the player is alive; Ride builds one with the fields in the
        // places read here.
        Owner.lastClockwise = data!.boolData;
        Owner.actionOnStop = (ActionOnStop)data.intData;
        // Without fromRest the bike keeps the speed it had in the state before.
        Owner.bikeSpeed = data.boolData3 ? 0 : Owner.bikeSpeed;
        // Entry 0 of the path is the biker's own cell and entry 1 the next one along the ride.
        Owner.pathIndex = data.boolData2 ? 1 : 0;
        Owner.bombsDropped = 0;
        checkTimer = Owner.actionOnStop != ActionOnStop.None;
        if (checkTimer)
        {
            ResetTimer();
        }

        SetOff();
    }

    public override void Leave()
    {
        base.Leave();
        // Ends the engine loop that SetOff started.
        StopAllRoutines();
    }

    public override void UpdatePlayer()
    {
        if (Owner.movingInvulnerable)
        {
            boss.HitTint();
        }

        if (checkStopUpdateTimer && Countdown.HasRunOut(ref stopUpdateTimer))
        {
            (checkStopUpdateTimer, canMove) = (false, true);
        }

        // The countdown runs before the movement, and its action may leave this state; the
        // IsCurrent test below then keeps the old ride from moving the boss.
        if (canMove && checkTimer && Countdown.HasRunOut(ref currentTimer))
        {
            DoActionOnStop();
        }

        if (canMove && IsCurrent)
        {
            HandleBikeSpeed();
            ApplyMovement();
        }
    }

    public override void PlayHitAnimation()
    {
        ShowOnce(Owner.Facing("hit_behind"));
        Play("hit");
    }

    public override void AnimationComplete(string animationName)
    {
        if (IsFlinch(animationName))
        {
            Owner.SetMovementAnimation();
        }
    }

    /// <summary>Holds the ride for a moment, unless it is held already.</summary>
    public void StopUpdate(float timer)
    {
        // A second call during a hold is ignored, so repeated calls can't lengthen it.
        if (!checkStopUpdateTimer)
        {
            (canMove, stopUpdateTimer, checkStopUpdateTimer) = (false, timer, true);
        }
    }

    protected static bool IsFlinch(string clipName) => clipName is "hit" or "front_hit";

    protected override void ExpectClips(BossClips clips)
    {
        clips.Ending("hit");
        clips.Ending("front_hit");
    }

    /// <summary>Drops one of the biker's own poison bombs, which its footprint leaves alone.</summary>
    public static void CreateBomb(Vec2 targetPos)
    {
        Log.Info($"CreateBomb en {targetPos.x}:{targetPos.y} - VALOR: {Ground.At(targetPos.x, targetPos.y)}");
        ObjectPool.instance.GetPooledObject(BombType.Poison).IfAlive()?
            .Drop(targetPos.x, targetPos.y, Ground.Floor, Bomb.BossOwnerId, nameId: 1);
    }

    private void SetOff()
    {
        lastPosition = boss.GetCurrentPosition();
        boss.SnapToTile();
        SetBossWalkPath();
        StartChase();
        // Picking the first target may already have begun a dash, whose picture and sound must not
        // be overwritten.
        if (IsCurrent)
        {
            Owner.SetMovementAnimation();
            StartRoutine(EngineSounds());
        }
    }

    private void StartChase()
    {
        SetTargetNode();
        canMove = true;
    }

    private void ResetTimer() => currentTimer = Owner.movingInvulnerable
        ? Rng.Float(Config.BOSS_BIKER_TIMER_MIN_INVULNERABLE, Config.BOSS_BIKER_TIMER_MAX_INVULNERABLE)
        : Rng.Float(Config.BOSS_BIKER_MIN_TIME_BEFORE_FLIP, Config.BOSS_BIKER_MAX_TIME_BEFORE_FLIP);

    /// <summary>The whole loop in the riding direction, from the biker's own cell.</summary>
    private void SetBossWalkPath()
    {
        int start = Owner.TrackIndex;
        int sense = Owner.lastClockwise ? 1 : -1;
        // From track index 5, anticlockwise, the indices run 5, 4, 3 and so on, one for each cell
        // of the track, passing below 0 on the way. TrackNode has to accept numbers beyond either
        // end.
        boss.walkPath = [.. Enumerable.Range(0, Owner.stagePath.Count).Select(i => Owner.TrackNode(start + (i * sense)))];
    }

    /// <summary>A corner or a chance to dash may end the ride here.</summary>
    private void SetTargetNode()
    {
        boss.StartLeg(motion, boss.walkPath[Owner.pathIndex]);
        // A leg without direction, such as one to the cell the biker stands on, has no heading to
        // show, so the facing and orientation stay as they were.
        if (motion.Direction is { x: 0, y: 0 })
        {
            return;
        }

        Owner.Look(motion.Direction.x);
        boss.facingDir = Heading;
        Owner.SetOrientation(motion.Direction.y != 0 ? BossBiker.BossOrientation.Vertical : BossBiker.BossOrientation.Horizontal);
        // This comes last because CheckDash reads the facing and the orientation set just above.
        if (IsCurrent && Owner.dashEnabled)
        {
            CheckDash();
        }
    }

    /// <summary>
    /// The cap also cuts a speed carried over from a faster state down to TopSpeed at the first
    /// step.
    /// </summary>
    private void HandleBikeSpeed() =>
        Owner.bikeSpeed = Math.Min(Owner.bikeSpeed + (Time.Delta * Config.BOSS_BIKER_ACCELERATION), TopSpeed);

    private void ApplyMovement()
    {
        bool arrived = motion.Advance(Owner.bikeSpeed) == MotionStep.Arrived;
        if (arrived)
        {
            boss.facingDir = Heading;
        }

        // The footprint follows the boss before the next leg is chosen, since writing it may end
        // the ride and make that leg pointless.
        RefreshCollision();
        if (!arrived || !IsCurrent)
        {
            return;
        }

        if (++Owner.pathIndex == boss.walkPath.Count)
        {
            Log.Info($"boss End path!");
            // The path is a whole loop, so going back to entry 0 closes it without building it
            // again.
            Owner.pathIndex = 0;
        }

        SetTargetNode();
    }

    /// <summary>Running over a bomb may kill the biker or change its phase, and so end the ride.</summary>
    private void RefreshCollision()
    {
        // In the air there is no footprint to move, and within the same cell nothing has changed.
        if (Owner.jumping || boss.IsOnTile(lastPosition.x, lastPosition.y))
        {
            return;
        }

        // The old cells are cleared round lastPosition, not round the boss, which has already
        // moved on.
        Owner.SetBossCollision(false, lastPosition);
        lastPosition = boss.GetCurrentPosition();
        if (IsCurrent)
        {
            Owner.SetBossCollision(true, lastPosition);
        }
    }

    private void DoActionOnStop()
    {
        Log.Info($"dbb timerEnd do:{(int)Owner.actionOnStop} - {Owner.actionOnStop}");
        // The random action is settled first, so the cases below deal with a definite one. The
        // actions that stay in the ride set a new countdown; the others change state.
        switch (Owner.actionOnStop == ActionOnStop.RandomContinueOrFlip ? ChooseContinueOrFlip() : Owner.actionOnStop)
        {
            case ActionOnStop.StopAndContinue:
                StopAndContinue();
                break;
            case ActionOnStop.Flip:
                Flip();
                break;
            case ActionOnStop.DropBomb:
                DropBombBehind();
                ResetTimer();
                break;
            case ActionOnStop.Vulnerable:
                boss.ResetTint();
                boss.SetState<BossState_BikerTired>();
                break;
        }
    }

    private void StopAndContinue() => ResetTimer();

    /// <summary>Turns back, unless the player is in or beside the lane.</summary>
    private void Flip()
    {
        if (CellsAcrossToPlayer <= LaneHalfWidth)
        {
            StopAndContinue();
        }
        else
        {
            boss.SetState<BossState_BikerFlip>();
        }
    }

    private static ActionOnStop ChooseContinueOrFlip()
    {
        // This takes Int's upper bound as excluded, which makes the two outcomes 0 and 1.
        ActionOnStop decision = Rng.Int(0, 2) == 1 ? ActionOnStop.Flip : ActionOnStop.StopAndContinue;
        Log.Info($"dbb randomDecision do: {decision}");
        return decision;
    }

    private void DropBombBehind()
    {
        Log.Info($"BombsDropped: {Owner.bombsDropped}");
        int length = boss.walkPath.Count;
        // pathIndex is the cell being ridden to, so the distance counts back from there. Adding
        // the length keeps the sum from going negative near the start: index 1, distance 3 and
        // length 20 give 18. That holds while the distance is no longer than the path.
        Node behind = boss.walkPath[(Owner.pathIndex - Config.BOSS_BIKER_DROP_DISTANCE + length) % length];
        CreateBomb(new Vec2(behind.X, behind.Y));
        Owner.bombsDropped++;
    }

    private void CheckDash()
    {
        // Positive when the player is in front, for rows grow downwards. Riding right from column
        // 5, a player in column 9 gives 4 and is in reach; column 10 gives 5 and is not, nor is a
        // player level with the biker or behind it.
        int ahead = boss.facingDir switch
        {
            Dir.Left => boss.GetCurrentTileX() - MainPlayer.GetCurrentTileX(),
            Dir.Right => MainPlayer.GetCurrentTileX() - boss.GetCurrentTileX(),
            Dir.Up => boss.GetCurrentTileY() - MainPlayer.GetCurrentTileY(),
            Dir.Down => MainPlayer.GetCurrentTileY() - boss.GetCurrentTileY(),
            _ => 0,
        };
        if (ahead is > 0 and <= DashReach && CellsAcrossToPlayer <= DashLaneHalfWidth)
        {
            boss.SetState<BossState_Dash>();
        }
    }

    /// <summary>
    /// The sound is picked once, when the routine is made, so a change of engineSound is heard from
    /// the next ride on.
    /// </summary>
    private IEnumerator<Wait> EngineSounds() => PlayTime.LoopSound(Owner.engineSound switch
    {
        <= 0 => s => s.SFX_BOSS5_MOTOR_SPEED1,
        1 => s => s.SFX_BOSS5_MOTOR_SPEED2,
        _ => s => s.SFX_BOSS5_MOTOR_SPEED3,
    });
}
