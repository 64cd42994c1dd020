/*
 * Holds a boss through the room's intro and ends the level step once its entrance has played.
 * Enter loads BossForest's "intro" at speed 0, so the pose stands still at first.
 * AnimationComplete ignores other clips and types without an entrance, and afterwards moves
 * BossDuck alone on to BossState_DuckIdle.
 */
namespace Vobli;

/// <summary>The boss waits, or makes its entrance, while the room's intro script runs.</summary>
public sealed class BossState_Intro : BossState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Intro!");
        if (boss.bossType == BossType.BossForest)
        {
            boss.SetSkeletonAnimation("intro", loop: false, speed: 0);
        }
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"BossState_Intro AnimationComplete: {animationName}");
        if (animationName != "intro" || !MakesAnEntrance(boss))
        {
            return;
        }

        EndLevelStep();
        if (boss.bossType == BossType.BossDuck)
        {
            boss.SetState<BossState_DuckIdle>();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        if (MakesAnEntrance(clips.Boss))
        {
            clips.Ending("intro");
        }
    }

    private static bool MakesAnEntrance(Boss boss) => boss.bossType is BossType.BossDuck or BossType.BossForest;
}
