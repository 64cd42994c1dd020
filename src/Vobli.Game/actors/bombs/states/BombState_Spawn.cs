/*
 * Plays the laying clip for a bomb, then hands it to the idle or checkpoint state according to the
 * name that the clip's end reports.
 */
namespace Vobli;

/// <summary>A bomb being laid. Its fuse does not burn yet.</summary>
public sealed class BombState_Spawn : BombState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Spawn");
        bool spawnOnCheckpoint = data is { boolData: true };
        bomb.explosionAnimator.Entity.SetActive(false);
        Play(spawnOnCheckpoint ? "spawn_checkpoint" : "spawn");
        SoundManager.Play(s => s.SFX_DROP);
        bomb.bombIndicator.SetImageColor(bomb.playerNameId - 1);
    }

    /// <summary>
    /// Only "spawn_buried" sets the flag; the or-assignment keeps it set when other events of the
    /// clip follow.
    /// </summary>
    public override void PrintEvent(string eventName) => bomb.buried |= eventName == "spawn_buried";

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "spawn")
        {
            bomb.SetState<BombState_Idle>();
        }
        else if (animationName == "checkpoint")
        {
            bomb.SetState<BombState_Checkpoint>();
        }
    }
}
