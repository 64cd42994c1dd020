namespace Vobli;

/// <summary>The six families of boss.</summary>
public enum BossType
{
    /// <summary>The jumping boss.</summary>
    Boss,
    BossLaser,
    BossBoxer,
    BossForest,
    BossDuck,
    BossBiker,
}
