namespace Vobli;

/// <summary>The everyday egg and the four special ones, of which a duck has one on the map at a time.</summary>
public enum BombType
{
    Normal,
    Remote,
    Poison,
    Ice,
    Drill,
}
