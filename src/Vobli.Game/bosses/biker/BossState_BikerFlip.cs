/*
 * Plays the flip clip, then turns the boss to face the opposite way and starts a ride in the other
 * sense of the track with the same stop action.
 */
namespace Vobli;

/// <summary>The biker skids round and rides back the way it came.</summary>
public sealed class BossState_BikerFlip : BossStateOf<BossBiker>
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_BikerFlip!");
        if (!MainPlayer.isDead)
        {
            Play("flip");
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "flip")
        {
            Log.Info($"FLIP END!");
            boss.facingDir = TileGeometry.GetOppositeDirectionFromDir(boss.facingDir);
            // lastClockwise still holds the sense of the ride that led here; the new ride's Enter
            // stores the negated value.
            boss.SetState<BossState_MoveAround>(BossState_MoveAround.Ride(!Owner.lastClockwise, Owner.actionOnStop));
        }
    }

    protected override void ExpectClips(BossClips clips) => clips.Ending("flip");
}
