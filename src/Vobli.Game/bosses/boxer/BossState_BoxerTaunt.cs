/*
 * Shows the taunt and reports its end to the boss either when the clip finishes or as soon as the
 * player enters the defended rows. Both ways lead through EndTaunt, where updatePlayer lets only
 * the first of them report.
 */
namespace Vobli;

/// <summary>The boxer shows off as its attack level rises, unless the player walks up to it.</summary>
public sealed class BossState_BoxerTaunt : BoxerState
{
    private bool updatePlayer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        updatePlayer = true;
        ShowOnce("taunt");
        Play("taunt");
        SoundManager.Play(s => s.SFX_BOSS4_GLOVES_CHANGE_ATTACK);
    }

    public override void UpdatePlayer()
    {
        if (IsPlayerTooClose)
        {
            EndTaunt();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "taunt")
        {
            Log.Info($"TAUNT END!");
            EndTaunt();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("taunt");
        clips.Ending("taunt");
    }

    private void EndTaunt()
    {
        if (updatePlayer)
        {
            // Cleared before the report, so that a call arriving here during it finds the taunt
            // already over.
            updatePlayer = false;
            boss.OnAnimationEnd();
        }
    }
}
