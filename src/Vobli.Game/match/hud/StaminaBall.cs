namespace Vobli;

/// <summary>One of the balls that show a duck's stamina.</summary>
public sealed class StaminaBall
{
    public Image fillImg = null!;
    public Image borderImg = null!;
}
