namespace Vobli;

/// <summary>What a power-up gives.</summary>
public enum PowerUpType
{
    None,
    Health,
    Speed,
    Strength,
}
