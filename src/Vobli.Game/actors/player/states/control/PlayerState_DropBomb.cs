/*
 * Plays the bomb-laying clip, creates the bomb at its spawn event and returns to a standing or
 * aiming state when it completes. Enter needs data with the target tile, the bomb type and a flag
 * that asks for a recoil, which UpdatePlayer then moves along. The bombSpawned flag ties the parts
 * together: it stops a second bomb, and it lets a human leave early by walking or aiming.
 */
namespace Vobli;

/// <summary>Laying a bomb, which appears at an event of the clip. A bomb laid underfoot may push the duck a tile backwards.</summary>
public sealed class PlayerState_DropBomb : PlayerState
{
    private readonly TileMotion recoil = new();
    private Vec2 target = null!;
    private int bombType;
    private bool bombSpawned;

    /// <summary>
    /// A bot never passes this test, so walking, aiming and the key check below are closed to it,
    /// and Finish hands it back to its planner.
    /// </summary>
    private bool HumanHasLaid => bombSpawned && !player.isAI;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (target, bombType, bombSpawned) = (data!.vec2Data!, data.intData, false);
        Log.Info($"ENTER PlayerState_DropBomb from {target.x}:{target.y}");
        if (data.boolData)
        {
            CheckIfPushesBack();
        }

        if (player.isAI && player.facingDir is Dir.Left or Dir.Right)
        {
            player.FaceSprite(player.facingDir);
            Log.Info($"Player {player.playerId} - flipScale: {player.playerSpriteObject.Transform.Scale.X}");
        }

        player.PlayFacing(FacingClips.DropBomb, player.facingDir);
    }

    public override void Leave()
    {
        base.Leave();
        // A change of state in mid-recoil would leave the duck between tiles, so it is put on the
        // tile that it was entering.
        if (recoil.IsMoving)
        {
            recoil.StopOn(recoil.Entering);
        }
    }

    public override void PrintEvent(string eventName)
    {
        // A quick Shield press may have laid the bomb before this event arrives, so the flag is
        // tested here too.
        if (eventName == "drop_bomb_spawn" && !bombSpawned)
        {
            CreateBomb();
        }
    }

    public override void UpdatePlayer()
    {
        if (!Check(TileCheck.BorderSpikes, TileCheck.Poison, TileCheck.BossInArena))
        {
            return;
        }

        if (HumanHasLaid && WantsToAim)
        {
            player.SetState<PlayerState_Aim>();
        }
        else if (HumanHasLaid)
        {
            player.CheckKeyDown();
        }

        if (recoil.IsMoving)
        {
            SlideBack();
        }
    }

    public override void OnPlayerMovement(Vec2 movementDir)
    {
        if (HumanHasLaid)
        {
            Walk(movementDir);
        }
    }

    public override void OnButtonPressed(string btnName)
    {
        if (btnName == Actions.Shield && player.reflectAllowed && !player.isAI)
        {
            // Bomb and Shield in quick succession lay and kick, without waiting for the clip.
            if (player.canUseShield && !bombSpawned)
            {
                CreateBomb();
            }

            player.TryToReflect();
        }
        else if (btnName == Actions.Aim && player.aimAllowed && HumanHasLaid)
        {
            player.SetState<PlayerState_Aim>();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"AnimationComplete: {animationName}");
        if (animationName == "drop_bomb")
        {
            Finish();
        }
    }

    private void CreateBomb()
    {
        int code = target.CodeOn(player.currentFloor);
        Log.Info($"CreateBomb en {target.x}:{target.y} - VALOR: {code}");
        int mark = target.CodeOn(Level.PAINT_FLOOR);
        bool onCheckpoint = IsStory && mark == Level.CHECKPOINT_ID;
        // A checkpoint in a story room may carry a code on the current floor and still take a
        // bomb; any other occupied tile ends the state without one.
        if (code != 0 && !onCheckpoint)
        {
            Finish();
            return;
        }

        // With no bomb from the pool, bombSpawned stays false and the clip plays on, so
        // AnimationComplete ends the state.
        if (ObjectPool.instance.GetPooledObject((BombType)bombType) is not { } bomb)
        {
            return;
        }

        bomb.Drop(target.x, target.y, player.currentFloor, player.playerId, player.playerNameId, player.extraStrength, onCheckpoint);
        if (bombType != (int)BombType.Normal)
        {
            player.specialOnMap = bomb;
        }

        bombSpawned = true;
    }

    private void Finish()
    {
        if (player.isAI)
        {
            EndBotAction();
        }
        else if (WantsToAim)
        {
            player.SetState<PlayerState_Aim>();
        }
        else
        {
            Stand();
        }
    }

    private void CheckIfPushesBack()
    {
        recoil.Start(player, TileGeometry.GetVecFromMovementDir(TileGeometry.GetOppositeDirectionFromDir(player.facingDir)));
        // The tile to test comes from the motion itself, so the recoil is started first and
        // cancelled if that tile is taken.
        if (!EmptyTile(recoil.Entering))
        {
            recoil.Stop();
        }
    }

    private void SlideBack()
    {
        // The tile is tested again during the slide, since a bomb or duck may have come onto it
        // after the start. If so, the duck goes back to the tile of the bomb.
        if (recoil.Reaches(Config.VOBLI_BACKWARDS_SPEED) || EmptyTile(recoil.Entering))
        {
            recoil.Advance(Config.VOBLI_BACKWARDS_SPEED);
        }
        else
        {
            recoil.StopOn(target);
        }
    }

    /// <summary>The recoil never puts a duck on a cell that must be walked into, nor a bot into a trap.</summary>
    private bool EmptyTile(Vec2 tile)
    {
        // The marks count in Normal and SinglePlayer alone; other modes look at the floor code and
        // at other players. The trap codes are read from PATH_FLOOR and apply to bots, so a human
        // can be pushed onto spikes.
        bool unsafeTile = Config.gameMode is GameMode.Normal or GameMode.SinglePlayer
            && (tile.CodeOn(Level.PAINT_FLOOR)
                    is Level.DOOR_ID or Level.HOLE_ID or Level.STAIRS or Level.RESORTE or Level.ANIMATION_ID
                || (player.isAI && tile.CodeOn(Level.PATH_FLOOR) is Level.SPIKES_ID or Level.SAW_ID or Level.BLOCKER_WALL_ID));
        return !unsafeTile
            && tile.CodeOn(player.currentFloor) == 0
            && !ActorQueries.IsOtherPlayerInPosition(player.playerId, tile.x, tile.y, player.currentFloor);
    }
}
