/*
 * Slides the player along a planned row of tiles. Enter needs data holding the start tile and the
 * number of tiles, builds tilesToTravel and starts the TileMotion. UpdatePlayer then advances it:
 * a power-up, an obstacle or the end of the path stops it through StopToEat, StopShortOf or
 * Arrive, which pick the next state or, for a sliding bomb, wait. Check is not called here, which
 * is why this state does not react to hazards on the way.
 */
namespace Vobli;

/// <summary>A quick slide over a few free tiles, which picks things up on the way and passes over hazards.</summary>
public sealed class PlayerState_Dash : PlayerState
{
    private const int DustEffect = 3;

    /// <summary>How long a dasher that ran at a sliding bomb is held for it to arrive.</summary>
    private const float BombWait = 0.5f;

    private readonly TileMotion slide = new();
    private List<Vec2> tilesToTravel = [];
    private int currentTileTraveled;
    private int lastCurrentTileTraveled;
    private bool exitTimer;
    private float currentTimer;

    private static Level Level => Level.instance;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        var (from, tiles) = (data!.vec2Data!, data.intData);
        Log.Info($"ENTER PlayerState_Dash {from}");
        (exitTimer, currentTimer, currentTileTraveled, lastCurrentTileTraveled) = (false, 0, 0, 0);
        Vec2 direction = TileGeometry.GetVecFromMovementDir(player.facingDir);
        Vec2 target = TileMotion.TileAlong(from, direction, tiles);
        tilesToTravel = TileGeometry.GetTilestoTravel(from, target, direction);
        slide.StartTowards(player, direction, target, Config.TILE_SIZE * tiles);
        // Has to follow StartTowards, because a find stops the slide. On a find the state has
        // already changed, so the dash clip, dust and sound must not start.
        if (CheckPowerUpsInTilesTraveled())
        {
            return;
        }

        Log.Info($"from: {from.x}:{from.y} movementDir: {direction.x}:{direction.y} -  amountOfTilesToDash: {tiles}");
        Log.Info($"set dash animation!");
        player.FaceSprite(player.facingDir);
        player.PlayFacing(FacingClips.Dash, player.facingDir);
        RaiseDust(from);
        SoundManager.Play(s => s.SFX_DASH);
    }

    public override void Leave()
    {
        base.Leave();
        slide.Stop();
        exitTimer = false;
    }

    public override void UpdatePlayer()
    {
        if (slide.IsMoving)
        {
            ApplyMovement();
        }

        // The frame that stops the duck already counts: with frames of 0.2 s the timer reads 0.2,
        // 0.4, 0.6 and the wait ends on the third.
        if (exitTimer && (currentTimer += Time.Delta) > BombWait)
        {
            Log.Info($"end dash timer");
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private void ApplyMovement()
    {
        if (slide.Advance(Config.VOBLI_DASH_MOVEMENT_SPEED) == MotionStep.Arrived)
        {
            Arrive();
            return;
        }

        // Rows grow downwards while a direction's y points up, hence the minus: from (4,6) with
        // direction (0,1) the tile ahead is (4,5).
        var (aheadX, aheadY) = (player.GetCurrentTileX() + slide.Direction.x, player.GetCurrentTileY() - slide.Direction.y);
        // The power-up look goes first, and a find skips the obstacle test, since the state has
        // then already been left.
        if (!CheckPowerUpsInTilesTraveled()
            && (Level.GetTileValue(aheadX, aheadY, player.currentFloor) != 0
                || ActorQueries.IsOtherPlayerInPosition(player.playerId, aheadX, aheadY, player.currentFloor)))
        {
            StopShortOf(new Vec2(aheadX, aheadY));
        }
    }

    private void Arrive()
    {
        if (CheckHole())
        {
            return;
        }

        CheckEndGrab();
        if (player.IsAnyKeyPressed)
        {
            player.SetState<PlayerState_Idle>();
        }
        else
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private void StopShortOf(Vec2 obstacle)
    {
        slide.StopOn(player.GetCurrentPosition());
        CheckEndGrab();
        // For a sliding bomb the state stays as it is with the slide stopped, and UpdatePlayer
        // ends the wait. An invulnerable duck does not wait.
        if (Level.BombLyingAt(obstacle, player.currentFloor)?.IsCurrentState<BombState_Moving>() == true && !player.invulnerable)
        {
            Log.Info($"bomb solves dash");
            exitTimer = true;
        }
        else if (!CheckHole())
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    /// <summary>Stops on the first power-up passed since the last look.</summary>
    private bool CheckPowerUpsInTilesTraveled()
    {
        for (int i = 0; i < tilesToTravel.Count; i++)
        {
            if (player.IsOnTile(tilesToTravel[i].x, tilesToTravel[i].y))
            {
                currentTileTraveled = i;
            }
        }

        // Covers the tiles from the last look up to now, so a frame that crosses several misses
        // none: from index 1 to 3 it reads 1, 2 and 3. The list must not be empty, as index 0 is
        // read on the first look.
        for (int i = lastCurrentTileTraveled; i <= currentTileTraveled; i++)
        {
            Vec2 tile = tilesToTravel[i];
            if (tile.CodeOn(Level.PAINT_FLOOR) == Level.POWERUP_ID)
            {
                StopToEat(tile);
                return true;
            }
        }

        lastCurrentTileTraveled = currentTileTraveled;
        return false;
    }

    private void StopToEat(Vec2 tile)
    {
        slide.StopOn(tile);
        player.CheckEatPowerUp(tile);
        // Eating may already have changed the state, and a second SetState would undo that.
        if (IsCurrent)
        {
            player.SetState<PlayerState_MoveStop>();
        }
    }

    private bool CheckHole()
    {
        if (StoryCells.HoleAt(player.GetCurrentPosition()) is not { fallAnimation: true } hole)
        {
            return false;
        }

        StoryCells.FallInto(player, hole);
        return true;
    }

    /// <summary>Collects along the whole path that was planned, even if the dash was stopped early.</summary>
    private void CheckEndGrab()
    {
        foreach (Vec2 tile in tilesToTravel)
        {
            if (IsStory)
            {
                player.TakeFeatherAt(tile.x, tile.y);
                StoryCells.HoleAt(tile)?.PlayHoleAnimation();
            }
            else if (Config.gameMode == GameMode.Coins)
            {
                player.CollectCoinsAt(tile.x, tile.y);
            }
        }
    }

    private void RaiseDust(Vec2 from)
    {
        int dir = player.facingDir;
        OneTimeAnimation dust = ObjectPool.instance.GetPooledAnimation(DustEffect);
        // The effect is pooled, so its scale is set on each use. Leftward dust is mirrored and
        // placed one tile to the right: from (5,3) it plays at (6,3), in the other directions at
        // (5,3).
        dust.Transform.Scale = new Vector2(dir == Dir.Left ? -1 : 1, dir == Dir.Down ? -1 : 1);
        dust.PlayAnimation(
            dir == Dir.Left ? new Vec2(from.x + 1, from.y) : from,
            dir is Dir.Left or Dir.Right ? "dust_dash_play" : "dust_dash_vertical");
    }
}
