/*
 * Holds a rebounding bomb through its squash clip and a wait, then sends it back the way it came
 * or bursts it. AnimationComplete lets the wait begin and UpdateBomb counts it down, but the fuse
 * is burnt first in each frame, so it can cut the rebound short at any point.
 */
namespace Vobli;

/// <summary>A bomb rebounding from an obstacle. After a wait it slides back, unless it is poison, which bursts.</summary>
public sealed class BombState_Bounce : BombState
{
    private float bounceTimer;
    private int movementDir;
    private bool checkWaitBeforeBounce;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Bounce");
        movementDir = data!.intData;
        bounceTimer = Config.BOMB_BOUNCE_WAIT;
        checkWaitBeforeBounce = false;
        PlayBounce(movementDir);
    }

    public override void Leave()
    {
        base.Leave();
        StandUpright();
    }

    public override void UpdateBomb()
    {
        if (FuseHasRunOut())
        {
            bomb.Explode();
        }
        else if (checkWaitBeforeBounce)
        {
            WaitBeforeBounce();
        }
    }

    /// <summary>
    /// Once set, the flag outlasts the end of any other clip, and only Enter clears it.
    /// </summary>
    public override void AnimationComplete(string animationName) => checkWaitBeforeBounce |= animationName == "bounce";

    public override int GetMovingDir() => movementDir;

    private void WaitBeforeBounce()
    {
        if (Countdown.HasRunOut(ref bounceTimer))
        {
            EndBounce();
        }
    }

    private void EndBounce()
    {
        if (bomb.bombType == BombType.Poison)
        {
            bomb.Explode();
        }
        else
        {
            bomb.SetState<BombState_Moving>(new FSMData { intData = GetInverseDirection(movementDir) });
        }
    }
}
