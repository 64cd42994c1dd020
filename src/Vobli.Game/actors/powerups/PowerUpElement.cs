namespace Vobli;

/// <summary>How many power-ups of one kind a level hides in its blocks.</summary>
public sealed class PowerUpElement
{
    public PowerUpType powerUpType;
    public int amount;
}
