/*
 * Runs the close-range beating from the events of one clip. Enter puts the player in its attacked
 * state and moves the boxer to the player's column on its own starting row. Punch events are
 * announced and passed to the player, hit_push hides the player's sprite and launches a streak in
 * its place, and the end of the clip returns the boxer to following.
 */
namespace Vobli;

/// <summary>The boxer pummels a player who came too close, and sends it flying to the far end of the ring.</summary>
public sealed class BossState_BoxerAttackPushBack : BoxerState
{
    private const int LeftmostColumn = 2;
    private const int BottomRow = 14;
    private const int FirstDoorColumn = 14;
    private const int LastDoorColumn = 16;
    private const float BarOffset = -24;

    private int hitCount;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        hitCount = 0;
        ShowLooping("punch");
        Play("attack_push_back");
        MainPlayer.SetState<PlayerState_AttackedByBoxer>(new FSMData { intData = 0 });
        // SetBoxerCollision works on the cells round the present position, so the old block must
        // be cleared before the move and the new one written after it.
        Owner.SetBoxerCollision(Footprint.Cleared);
        // A player in column 1 puts the boxer in column 2, which keeps its block off the left
        // edge.
        boss.SetPosition(Math.Max(MainPlayer.GetCurrentTileX(), LeftmostColumn), boss.startingPos.y);
        Owner.SetBoxerCollision(Footprint.Solid);
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "hit_push")
        {
            PushPlayerBack();
        }
        else if (IsPunch(eventName))
        {
            if (eventName == "hit_left")
            {
                hitCount++;
                Log.Info($"hitCount {hitCount}");
            }

            Raise(EventManager.EventName.bossBoxerAtackOnClose);
        }

        // The player's state gets the event last, after the push has already moved the player.
        MainPlayer.PrintEvent(eventName);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "attack_push_back")
        {
            boss.SetState<BossState_BoxerMoveAligned>();
        }
        else if (animationName == "third_hit")
        {
            ShowOnce("punch_03");
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("punch");
        clips.Timing("attack_push_back", "hit_push");
        clips.Ending("attack_push_back");
    }

    private void PushPlayerBack()
    {
        // The cell is read before the player is moved, because the streak has to start from the
        // old one.
        Log.Info($"hitCount PUSH back!");
        (int column, int row) = (MainPlayer.GetCurrentTileX(), MainPlayer.GetCurrentTileY());
        Entity bar = Owner.blackBarPushTemplate.Instantiate(Level.instance.frontLayer);
        // Rows count downwards while the position's y grows upwards, hence the minus: row 10 lies
        // ten tile sizes below zero.
        bar.Transform.Position = new Vector2((column * Config.TILE_SIZE) + BarOffset, -row * Config.TILE_SIZE);
        bar.Require<AnimationHandler>().gameElement = MainPlayer;
        Owner.currentBlackBarPush = bar;

        MainPlayer.playerSpriteObject.SetActive(false);
        // In the door columns the player lands one row higher: column 15 gives row 13, column 10
        // gives row 14.
        MainPlayer.SetPlayerPosition(column, column is >= FirstDoorColumn and <= LastDoorColumn ? BottomRow - 1 : BottomRow);
        Raise(EventManager.EventName.bossBoxerPushToWall);
    }
}
