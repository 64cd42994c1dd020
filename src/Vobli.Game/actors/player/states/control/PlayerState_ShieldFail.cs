/*
 * Plays the failed attempt that PlayerState_Reflect enters when canUseShield is false, then hands
 * control back to the human or the bot.
 */
namespace Vobli;

/// <summary>The duck tries to raise a shield that is still broken.</summary>
public sealed class PlayerState_ShieldFail : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_ShieldFail");
        Play("shield_fail");
        // Traps are looked at once, on entry, not on each update.
        Check(TileCheck.Traps);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "shield_fail")
        {
            return;
        }

        if (player.isAI)
        {
            EndBotAction();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
