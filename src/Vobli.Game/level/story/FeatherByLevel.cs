namespace Vobli;

/// <summary>One level's row in <see cref="CollectablesByLevel"/>.</summary>
public sealed class FeatherByLevel
{
    public string name = "";
    public int feathers;
}
