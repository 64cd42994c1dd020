/*
 * Plays a hit clip and reports its end to the planner, as poison or as a plain hit, so that the
 * planner can choose the next step. If the bot is still in this state afterwards, UpdatePlayer
 * takes it to Idle once the clip has ended and the hit time is over.
 */
namespace Vobli;

/// <summary>A bot reeling from a hit. The end of the clip makes it replan, which as a rule moves it on at once.</summary>
public sealed class EnemyState_Hit : PlayerState
{
    private float currentTimer;
    private bool hitAnimationComplete;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        State? previous = player.GetPreviousState();
        Log.Info($"ENTER EnemyState_Hit from: {previous}");
        // A walking bot may have been hit between two tiles, so it is put back on one before
        // anything replans from its position.
        if (previous is EnemyState_Move)
        {
            Log.Info($"AJUSTAR player to Tile");
            player.SnapToTile();
        }

        hitAnimationComplete = false;
        currentTimer = Config.VOBLI_HIT_TIME;
        SoundManager.Play(s => s.SFX_HIT);
        if (previous is PlayerState_Frozen or PlayerState_FrozenPushed)
        {
            Play("frozen_exit_hit");
            player.ShatterIce();
        }
        else
        {
            Play("hit");
        }
    }

    public override void UpdatePlayer()
    {
        // The countdown stands first because the call itself runs the timer. Behind the flag it
        // would only start after the clip had ended.
        if (Countdown.HasRunOut(ref currentTimer) && hitAnimationComplete)
        {
            player.SetState<EnemyState_Idle>();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is not ("hit" or "frozen_exit_hit"))
        {
            return;
        }

        // Set before the planner is told, so the way to Idle is open even if the planner leaves
        // the bot in this state.
        hitAnimationComplete = true;
        Log.Info($"PLAYER {player.playerId} - AnimationComplete in EnemyState_Hit - poison? {player.isPoisoned}");
        if (player.isPoisoned)
        {
            player.aiManager.OnPoisonReceived();
        }
        else
        {
            player.aiManager.OnHitReceived();
        }
    }
}
