namespace Vobli;

/// <summary>A moment's pride over a key, a map or a feather.</summary>
public sealed class PlayerState_GrabItem : PlayerState
{
    private const float LongestPose = 0.6f;

    private float currentTimer;
    private bool exitState;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_GrabItem");
        Play("grab");
        exitState = false;
        currentTimer = LongestPose;
    }

    public override void UpdatePlayer() => Countdown();

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "grab")
        {
            exitState = true;
            player.SetState<PlayerState_Idle>();
        }
    }

    /// <summary>Cuts a long pose short, so that the duck is never held up for long.</summary>
    private void Countdown()
    {
        if (Vobli.Countdown.HasRunOut(ref currentTimer) && !exitState)
        {
            player.SetState<PlayerState_Idle>();
            exitState = true;
        }
    }
}
