/*
 * Shows the idle pose on entry and goes back to it when a "block" clip ends. The variant is asked
 * for anew each time, so the pose follows the boss's present form, while the animator's clip is
 * plain "idle".
 */
namespace Vobli;

/// <summary>A state in which the forest boss stands upright and shrugs blasts off.</summary>
public abstract class ForestStandingState : BossStateOf<BossForest>
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}!");
        ShowLooping(Owner.Variant("idle"));
        Play("idle");
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"{GetType().Name} AnimationComplete: {animationName}");
        if (animationName == "block")
        {
            ShowLooping(Owner.Variant("idle"));
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("intro", "idle", "idle_super", "block", "block_super");
        clips.Ending("block");
    }
}
