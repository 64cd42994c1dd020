/*
 * Loops the idle pose and its sound until the player enters PlayerState_DropBomb, then plays the
 * "watch" clip, whose end is reported to the boss. The looping sound is a routine, which DuckState
 * stops when the state is left.
 */
namespace Vobli;

/// <summary>The giant duck meditates until the player drops a bomb.</summary>
public sealed class BossState_DuckIdle : DuckState
{
    private bool checkBombDrop;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowLooping("idle");
        Play("idle");
        checkBombDrop = true;
        Raise(EventManager.EventName.bossDuckWater);
        StartRoutine(PlayTime.LoopSound(s => s.SFX_BOSS6_IDLE_MEDITA));
    }

    public override void UpdatePlayer()
    {
        if (checkBombDrop && MainPlayer.IsCurrentState<PlayerState_DropBomb>())
        {
            // The player can stay in the dropping state for several updates; without this the clip
            // would start again on each.
            checkBombDrop = false;
            ShowOnce("watch_intro");
            Play("watch");
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "watch")
        {
            boss.OnAnimationEnd();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("idle", "watch_intro");
        clips.Ending("watch");
    }
}
