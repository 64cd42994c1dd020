namespace Vobli;

/// <summary>A boss that was beaten on an earlier visit lies where it fell.</summary>
public sealed class BossState_Dead : BossState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Dead");
        boss.isDead = true;
        string pose = BossDeath.Of(boss).FinalPose;
        if (boss.bossType == BossType.BossBoxer)
        {
            ShowLooping(pose);
        }
        else
        {
            boss.SetSkeletonAnimationOnFrame(pose);
        }
    }
}
