/*
 * Plays the thaw and then frees the duck. Its two public flags are read by PlayerState_Reflect,
 * which may push the duck until the ice breaks.
 */
namespace Vobli;

/// <summary>A duck breaking out of its ice.</summary>
public sealed class PlayerState_FrozenExit : PlayerState
{
    /// <summary>The ice has burst, so the duck can no longer be slid about in it.</summary>
    public bool iceBreak;
    public bool useHitFrozenAnimation;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        // Null data means the ordinary clip.
        useHitFrozenAnimation = data is { boolData: true };
        iceBreak = false;
        Play(useHitFrozenAnimation ? "frozen_exit_hit" : "frozen_exit");
    }

    public override void Leave()
    {
        base.Leave();
        useHitFrozenAnimation = false;
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "ice_break")
        {
            iceBreak = true;
            player.ShatterIce();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is not ("frozen_exit" or "frozen_exit_hit"))
        {
            return;
        }

        if (player.isAI)
        {
            // A bot gets no idle state here; its manager decides what follows.
            player.aiManager!.ChangeStrategyAndPlay(AIStrategy.FreeRoam, 1);
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
