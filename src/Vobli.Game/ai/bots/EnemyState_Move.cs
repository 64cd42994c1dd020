/*
 * Moves a bot node by node along player.walkPath, with PathWalk doing the geometry. Each update
 * either arrives at the node, waits, or glides closer to it. On taking a node the bot turns to it
 * and then looks for a blocked tile, which goes to the planner, or a clear shot, which ends the
 * walk. The last node also ends in MoveStop. The path must hold at least one node on entry, since
 * the first is taken at once.
 */
namespace Vobli;

/// <summary>A bot walking its planned path. On the way to an attack it stops as soon as it has a clear shot.</summary>
public sealed class EnemyState_Move : PlayerState
{
    private PathWalk walk = null!;

    /// <summary>Whom to stop for; nobody on a walk that is no attack.</summary>
    private LiveThing? playerToAttack;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_Move {player.playerId}");
        (bool shootIfAbleDuringWalk, bool movingToPaint) = (data!.boolData, data.boolData2);
        // With boolData true and boolData2 false the actor in the data becomes the target. If
        // boolData2 is true as well, the walk is for painting and has no target.
        playerToAttack = shootIfAbleDuringWalk && !movingToPaint ? data.actorData : null;
        walk.Begin(player.walkPath, Config.VOBLI_X_OFFSET_IN_TILE, Config.VOBLI_Y_OFFSET_IN_TILE);
        TakeNextNode();
    }

    public override void UpdatePlayer()
    {
        if (!Check(TileCheck.PowerUp, TileCheck.BorderSpikes, TileCheck.Poison, TileCheck.Coins))
        {
            return;
        }

        // Tested before moving, so the bot lands exactly on the tile: with 0.1 left and a stride
        // of 0.15 it is placed there and does not overshoot. It also keeps Advance from
        // normalising a vector of length zero.
        if (walk.ReachesNode)
        {
            ArriveAtNode();
            return;
        }

        player.CheckIfDrillBuriedInTile();
        if (walk.IsBombAhead)
        {
            MeetBomb();
        }
        else if (!walk.IsActorAhead)
        {
            // With an actor in the way the bot just stands still for this frame and tries again on
            // the next. The planner hears of an actor only when a node is taken.
            walk.Advance();
        }
    }

    protected override void FindOwner()
    {
        // The base call has to come first, because PathWalk is built around the player that it
        // finds.
        base.FindOwner();
        walk = new PathWalk(player);
    }

    private void TakeNextNode()
    {
        player.SlowToWalk();
        walk.TakeNextNode();
        VobliFaceDirection();
        player.CheckDrillTile();
        player.PlayFacing(FacingClips.Walk, walk.Facing);
        // Any tile value but 0 blocks, bombs included. This is tested before the shot, so a
        // blocked bot replans even when it could fire.
        if (walk.IsTileAhead || walk.IsActorAhead)
        {
            player.aiManager.OnPathBlocked(walk.IsActorAhead);
        }
        else if (HasClearShot())
        {
            player.SetState<EnemyState_MoveStop>();
        }
    }

    private void VobliFaceDirection() => player.FaceSprite(walk.Facing);

    /// <summary>A resting bomb ends the walk; any other is waited out.</summary>
    private void MeetBomb()
    {
        Log.Info($"dbg NEXT TILE VALUE bomba");
        if (walk.IsRestingBombAhead)
        {
            Log.Info($"dbg bomb en idle blocking");
            player.aiManager.OnPathBlocked(false);
        }
    }

    private void ArriveAtNode()
    {
        // The position must be set before the next node is taken, for the next facing is worked
        // out from the tile the bot stands on.
        player.SetPlayerPosition(walk.TargetX, walk.TargetY);
        player.facingDir = walk.Facing;
        if (walk.HasNextNode)
        {
            TakeNextNode();
        }
        else
        {
            player.SetState<EnemyState_MoveStop>();
        }
    }

    private bool HasClearShot()
    {
        if (!playerToAttack.IsAlive())
        {
            return false;
        }

        (Vec2 target, Vec2 here) = (playerToAttack.GetCurrentPosition(), player.GetCurrentPosition());
        // Judged from the tile the bot is on now, not from the node it is about to enter.
        bool clear = FreeCells.IsClearShotPosition(target, here);
        Log.Info($"couldShootActualPlayerPosition:  {clear} in DIR: {walk.Facing} - playerToAttackPos: {target} - playerPos: {here}");
        return clear;
    }
}
