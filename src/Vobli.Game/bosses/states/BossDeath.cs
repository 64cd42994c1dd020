namespace Vobli;

/// <summary>How a family of boss dies: the clip that it starts on, the one that it is left in, and the effect over both.</summary>
public sealed record BossDeath(string Pose, string FinalPose, BossEffect Effect = BossEffect.Death, string EffectClip = "play")
{
    public static BossDeath Of(Boss boss) => boss.bossType switch
    {
        BossType.Boss => new("muerte", "muerte"),
        BossType.BossLaser => new("die_intro", "die_final", BossEffect.MachineDeath),
        BossType.BossBoxer => new("die", "die_loop"),
        BossType.BossBiker => new("death", "death", BossEffect.MachineDeath, "biker_dead"),
        _ => new("death", "death"),
    };
}
