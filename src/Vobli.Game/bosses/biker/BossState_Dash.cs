/*
 * Moves the boss ten track cells on in its riding sense when the dash clip raises its event, and
 * resumes the ride when the clip ends. The footprint is lifted at the old place and written at the
 * new one.
 */
namespace Vobli;

/// <summary>The biker vanishes and turns up further along the track, past the player who stood in its way.</summary>
public sealed class BossState_Dash : BossStateOf<BossBiker>
{
    private const int DashCells = 10;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"dbbiker ENTER BossState_Dash!");
        if (!MainPlayer.isDead)
        {
            ShowOnce(Owner.Facing("dash"));
            Play("dash");
        }
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName != "dash")
        {
            return;
        }

        Node arrival = ArrivalNode();
        Owner.SetBossCollision(false, boss.GetCurrentPosition());
        // Lifting the footprint may have changed the state, and a boss that has left the dash must
        // not be moved by it.
        if (IsCurrent)
        {
            boss.SetPosition(arrival.X, arrival.Y);
            Owner.SetBossCollision(true, boss.GetCurrentPosition());
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "dash")
        {
            // The new ride builds its path from the cell where the boss now stands, so the jump
            // needs no correction of a path index.
            boss.SetState<BossState_MoveAround>(BossState_MoveAround.Ride(Owner.lastClockwise, Owner.actionOnStop));
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Timing("dash", "dash");
        clips.Ending("dash");
    }

    private Node ArrivalNode()
    {
        int from = Owner.TrackIndex;
        // The sum may fall outside the track: from index 3, anticlockwise, it is -7. TrackNode has
        // to turn such a number into a cell.
        int to = from + (Owner.lastClockwise ? DashCells : -DashCells);
        Node arrival = Owner.TrackNode(to);
        Log.Info($"dash END posInStagePath: {from} clockwise: {Owner.lastClockwise}");
        Log.Info($"BEFORE posInStagePath: {from} newPathIndex: {to}");
        Log.Info($"AFTER posInStagePath: {from} newPathIndex: {Owner.stagePath.IndexOf(arrival)}");
        return arrival;
    }
}
