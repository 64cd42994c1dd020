/*
 * Stands a boss still by type: a BossDuck lifts its arm and loops "idle", BossType.Boss loops
 * "idle_largo" and becomes vulnerable, and the others get just the shadow's idle clip here.
 */
namespace Vobli;

/// <summary>The boss stands. Every fight starts here.</summary>
public sealed class BossState_Idle : BossState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Idle");
        boss.shadowAnimator.IfAlive()?.Play("sombra_idle");
        if (boss is BossDuck duck)
        {
            duck.LiftArm();
            ShowLooping("idle");
            Play("idle");
        }
        else if (boss.bossType == BossType.Boss)
        {
            ShowLooping("idle_largo");
            boss.SetVulnerability(true);
        }
    }

    protected override void ExpectClips(BossClips clips) => clips.Timing("idle");
}
