/*
 * Enter sets the timer that Countdown runs on each update and that button presses cut short. Once
 * it has run out, a held shield leads to PlayerState_Shield, or to PlayerState_ShieldFail if the
 * duck may not use it. Without a held shield the state lasts until the "stunned" clip has also
 * ended, and Recover then returns the duck to idle.
 */
namespace Vobli;

/// <summary>A duck seeing stars after a shove. Every press of a button shortens it.</summary>
public sealed class PlayerState_Stunned : PlayerState
{
    private float currentTimer;
    private bool stunnedAnimationComplete;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        CheckIfBetweenTiles();
        stunnedAnimationComplete = false;
        currentTimer = Config.VOBLI_STUNNED_TIME;
        SoundManager.Play(s => s.SFX_HIT);
        Play("stunned");
        if (Config.isTutorial && player.isAI)
        {
            TutorialManager.instance.OnActionPerformed();
        }
    }

    public override void UpdatePlayer() => Countdown();

    public override void OnButtonPressed(string btnName)
    {
        if (!IsMenuName(btnName))
        {
            // With a frame of 0.02 and a factor of 10, each press takes 0.2 off the timer.
            currentTimer -= Time.Delta * Config.VOBLI_REDUCE_STUNNED_TIMER_BY_INPUT;
        }
    }

    public override void AnimationComplete(string animationName) => stunnedAnimationComplete |= animationName == "stunned";

    /// <summary>Once the stars have gone, a held shield comes up at once; otherwise the duck waits for its clip to end.</summary>
    private void Countdown()
    {
        if (!Vobli.Countdown.HasRunOut(ref currentTimer))
        {
            return;
        }

        // Asked again on each update while the clip plays on, so a shield raised late still cuts
        // the wait short.
        if (player.GetButton(Actions.Shield))
        {
            RaiseShield();
        }
        else if (stunnedAnimationComplete)
        {
            Recover();
        }
    }

    private void RaiseShield()
    {
        if (player.canUseShield)
        {
            player.SetState<PlayerState_Shield>();
        }
        else
        {
            player.SetState<PlayerState_ShieldFail>();
        }
    }

    private void Recover()
    {
        if (player.isAI)
        {
            // Idle is set before the manager is told, so a state that the manager may choose is
            // not overwritten.
            player.SetState<EnemyState_Idle>();
            player.aiManager!.OnHitReceived();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
