namespace Vobli;

/// <summary>How many feathers a level holds.</summary>
public sealed class FeatherByLevel
{
    public string name = "";
    public int feathers;
}
