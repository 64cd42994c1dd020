namespace Vobli;

/// <summary>A moment's pride over a key, a map or a feather.</summary>
public sealed class PlayerState_GrabItem : PlayerState
{
    private const float LongestPose = 0.6f;

    private float currentTimer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_GrabItem");
        Play("grab");
        currentTimer = LongestPose;
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref currentTimer))
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "grab")
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
