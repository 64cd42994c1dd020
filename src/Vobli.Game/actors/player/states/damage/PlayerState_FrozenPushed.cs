/*
 * Slides a frozen duck along a run of tiles measured in advance, while each update checks the tile
 * being entered for newcomers. A reflecting duck sends it back; another actor, an obstacle or the
 * end of the run leads to MovementEnd. That method deals the crash damage and, if the duck is
 * still in this state, starts the thaw.
 */
namespace Vobli;

/// <summary>A frozen duck sliding like a block of ice, through weak walls, until it crashes.</summary>
public sealed class PlayerState_FrozenPushed : PlayerState
{
    private readonly TileMotion slide = new();
    private int movementDir;
    private float currentSpeed;

    private static Level Level => Level.instance;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        movementDir = data!.intData;
        bool isInFrozenExit = data.boolData2;
        if (isInFrozenExit)
        {
            // Halts the thaw clip that was playing, so the ice does not break on the way. Leave
            // must set the speed back to 1.
            player.animator.Speed = 0;
        }

        SetupMovementStart();
    }

    public override void Leave()
    {
        base.Leave();
        slide.StopOnCurrentTile();
        player.animator.Speed = 1;
    }

    public override void UpdatePlayer()
    {
        if (Check(TileCheck.BorderSpikes))
        {
            ApplyMovement();
        }
    }

    private static void DamageNextTile(int nextTileValue, Vec2 nextTilePos)
    {
        // Only a bomb that is idle or spawning is set off by the crash.
        if (nextTileValue == Level.BOMB_ID
            && Level.GetBombInArray(nextTilePos.x, nextTilePos.y, 0) is { } bomb
            && (bomb.IsCurrentState<BombState_Idle>() || bomb.IsCurrentState<BombState_Spawn>()))
        {
            bomb.Explode(nextTilePos.x, nextTilePos.y);
        }
    }

    private int CodeAt(Vec2 tile) => Level.GetTileValue(tile.x, tile.y, player.currentFloor);

    private void SetupMovementStart()
    {
        var (x, y) = player.GetCurrentPosition();
        int run = FreeCells.GetAmountOfEmptyTilesInDir(x, y, movementDir, -1, player.currentFloor, ignoreWeak: true);
        currentSpeed = Config.VOBLI_FROZEN_PUSHED_SPEED;
        slide.Start(player, TileGeometry.GetVecFromMovementDir(movementDir), run);
        // With no room to slide the crash comes at once, so the state can already change during
        // Enter.
        if (!slide.IsMoving)
        {
            MovementEnd(hitAgainSpikes: false);
        }
    }

    private void ApplyMovement()
    {
        Vec2 tile = slide.Entering;
        // Actors are looked for before the tile's code, because running into one has its own
        // outcome.
        if (ActorQueries.IsOtherPlayerInPosition(player.playerId, tile.x, tile.y, player.currentFloor))
        {
            RunInto(ActorQueries.GetPlayerIn(tile.x, tile.y, player.playerId)!);
        }
        else if (IsBlocked(tile))
        {
            StopShortOf(tile);
        }
        else
        {
            Blocks.BreakWeakTile(tile.x, tile.y, player.currentFloor);
            Slide();
        }
    }

    /// <summary>
    /// Empty, weak and painted tiles let the duck through, but in story a ground feature stops it
    /// even there.
    /// </summary>
    private bool IsBlocked(Vec2 tile) =>
        (CodeAt(tile) is not (0 or Level.WEAK_ID) && !IsPaintFloor(tile)) || (IsStory && FreeCells.HasGroundFeature(tile.x, tile.y));

    private void RunInto(LiveThing other)
    {
        slide.StopOn(slide.LastReached);
        if (other.IsCurrentState<PlayerState_Reflect>())
        {
            // The run is measured afresh the other way and starts again at full speed.
            movementDir = TileGeometry.GetOppositeDirectionFromDir(movementDir);
            SetupMovementStart();
        }
        else
        {
            other.ReceiveDamage(Config.FROZEN_PUSHED_HIT_DAMAGE);
            MovementEnd(hitAgainSpikes: false);
        }
    }

    private void StopShortOf(Vec2 tile)
    {
        // At a blocker wall on the path floor the duck stops on its current position, otherwise on
        // the last tile the slide reached.
        bool blocker = IsStory && Level.GetTileValue(tile.x, tile.y, Level.PATH_FLOOR) == Level.BLOCKER_WALL_ID;
        slide.StopOn(blocker ? player.GetCurrentPosition() : slide.LastReached);
        DamageNextTile(CodeAt(tile), tile);
        MovementEnd(hitAgainSpikes: false);
    }

    private void Slide()
    {
        MotionStep step = slide.Advance(currentSpeed);
        // The minimum is compared before subtracting. With a minimum of 4 and a deceleration of 4,
        // a speed of 10 falls to 6, then to 2, and stays there.
        if (step == MotionStep.NextTile && currentSpeed > Config.VOBLI_FROZEN_MIN_PUSHED_SPEED)
        {
            currentSpeed -= Config.VOBLI_FROZEN_MIN_PUSHED_SPEED_DECELERATION;
        }
        else if (step == MotionStep.Arrived)
        {
            Vec2 obstacle = TileMotion.TileAlong(slide.LastReached, slide.Direction);
            // The code is read before the bomb there can explode, since a blast may change the
            // tile and the spike test needs what the duck actually hit.
            int code = CodeAt(obstacle);
            DamageNextTile(code, obstacle);
            MovementEnd(hitAgainSpikes: code == Level.SPIKE_ID);
        }
    }

    private void MovementEnd(bool hitAgainSpikes)
    {
        // The bomb that the duck crashed into, or the end of the match, may have come first.
        if (IsCurrent)
        {
            // Spikes take all the health that is left and the remaining lives as well; other
            // obstacles deal a fixed amount.
            int damage = hitAgainSpikes ? player.health : Config.FROZEN_PUSHED_HIT_OBSTACLE_DAMAGE;
            player.ReceiveDamage(damage, removeAllLives: hitAgainSpikes);
        }

        // A duck that the crash could not hurt still has to get out of the ice.
        if (IsCurrent)
        {
            player.SetState<PlayerState_FrozenExit>(new FSMData());
        }
    }
}
