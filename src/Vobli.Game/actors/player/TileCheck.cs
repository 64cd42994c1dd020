namespace Vobli;

/// <summary>What a duck's state can look out for on the tiles. Each applies only in the modes that have such a thing.</summary>
public enum TileCheck
{
    PowerUp,
    Coins,
    Feather,
    BorderSpikes,
    Poison,
    Traps,

    /// <summary>A boss's body, shield or beam, in any story room.</summary>
    Boss,

    /// <summary>The same, in boss rooms only.</summary>
    BossInArena,
}
