/*
 * Drives a straight dash in at most two legs along a walkPath that must be filled before entry.
 * Enter clears the block and aims at the first cell, UpdatePlayer aims at the last one on arrival,
 * and the second arrival tramples the path and hands over to the boss.
 */
namespace Vobli;

/// <summary>The boxer's dash: to the first cell of its path, then straight to the last, through whatever lies between.</summary>
public sealed class BossState_BoxerGoTo : BoxerState
{
    private readonly TileMotion motion = new();
    private int pathIndex;
    private bool turnCollisionOnEnd;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        if (MainPlayer.isDead)
        {
            return;
        }

        // The record is required: boolData says whether the block is written again at the end,
        // stringData names the clip to show.
        turnCollisionOnEnd = data!.boolData;
        SoundManager.Play(s => s.SFX_BOSS4_MOVES_FAST);
        ShowLooping(data.stringData);
        Owner.SetBoxerCollision(Footprint.Cleared);
        Log.Info($"START CHASE!");
        Target(0);
    }

    public override void UpdatePlayer()
    {
        if (!motion.IsMoving || motion.Advance(boss.currentSpeed) != MotionStep.Arrived)
        {
            return;
        }

        boss.facingDir = TileGeometry.SetFacingDirFromLastMovement(motion.Direction.x, motion.Direction.y);
        int last = boss.walkPath.Count - 1;
        // With five cells the targets are 0 and then 4. With a single cell the first is also the
        // last, and the dash ends there.
        if (pathIndex < last)
        {
            Target(last);
        }
        else
        {
            EndDash();
        }
    }

    protected override void ExpectClips(BossClips clips) => clips.Poses("dash_down", "dash_up");

    private void Target(int index)
    {
        pathIndex = index;
        boss.currentSpeed = Config.BOSS_BOXER_CHASE_SPEED;
        boss.StartLeg(motion, boss.walkPath[index]);
    }

    private void EndDash()
    {
        Log.Info($"boss End path! - turnCollisionOnEnd: {turnCollisionOnEnd}");
        if (turnCollisionOnEnd)
        {
            Owner.SetBoxerCollision(Footprint.Solid);
        }

        CheckTileBreak();
        // This comes last, since the boss may change state here and the path has to be trampled
        // first.
        boss.OnAnimationEnd();
    }

    /// <summary>The dash breaks the blocks and sets off the bombs all along its path.</summary>
    private void CheckTileBreak() => boss.walkPath.ForEach(node => Ground.Trample(node.X, node.Y));
}
