namespace Vobli;

/// <summary>A table of how many feathers each level of each world hides.</summary>
public sealed class CollectablesByLevel
{
    public levelsArray[] worlds = [];
}
