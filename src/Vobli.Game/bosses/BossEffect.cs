namespace Vobli;

/// <summary>The ids of the pooled one-shot effects that bosses play.</summary>
public enum BossEffect
{
    Jump = 4,
    Land = 5,
    Death = 6,
    Hit = 7,
    MachineDeath = 8,
}
