/*
 * Plays the break and makes the shield unusable on entry, so that a swing held meanwhile leads to
 * PlayerState_ShieldFail. The end of the clip returns a human or a bot to its own idle state.
 */
namespace Vobli;

/// <summary>The shield has taken a hit, and is of no use for a while.</summary>
public sealed class PlayerState_ShieldBreak : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_ShieldBreak");
        Play("shield_break");
        player.canUseShield = false;
        player.ResetShieldTimer();
        SoundManager.Play(s => s.SFX_SHIELD_BREAK);
        EventManager.TriggerEvent(EventManager.EventName.playerShieldBreak, player);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "shield_break")
        {
            return;
        }

        if (player.isAI)
        {
            player.SetState<EnemyState_Idle>();
            // The bot is put in its idle state first, so its manager reacts to the hit from there.
            player.aiManager.OnHitReceived();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
