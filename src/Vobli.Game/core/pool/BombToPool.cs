namespace Vobli;

/// <summary>How many bombs of a kind the pool makes at the start.</summary>
public sealed class BombToPool
{
    public BombType bombType;
    public int amount;
}
