namespace Vobli;

/// <summary>What a boss's body does to the cells under it.</summary>
public enum Footprint
{
    Cleared,
    Hittable,
    Solid,
}
