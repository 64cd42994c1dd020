/*
 * Plays the taunt clip over the tyre picture, announces the engine through an event and rewrites
 * the footprint, then leaves the choice of what follows to the boss.
 */
namespace Vobli;

/// <summary>The biker burns its tyres between two phases, and nothing can hurt it.</summary>
public sealed class BossState_BikerTaunt : BossStateOf<BossBiker>
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"dbbiker ENTER BossState_BikerTaunt!");
        SoundManager.Play(s => s.SFX_BOSS5_PATEA_MOTOR_ARRANQUE);
        ShowOnce("burning_tires");
        Play("taunt");
        Raise(EventManager.EventName.bossBikerActiveEngine);
        // The footprint is lifted and written again at the same cell, this time with
        // ignoreCollision set.
        Owner.SetBossCollision(false, boss.GetCurrentPosition());
        Owner.SetBossCollision(true, boss.GetCurrentPosition(), ignoreCollision: true);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "taunt")
        {
            Log.Info($"dbbiker TAUNT END!");
            // No next state is named here, unlike in the flip and the dash.
            boss.OnAnimationEnd();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("burning_tires");
        clips.Ending("taunt");
    }
}
