namespace Vobli;

/// <summary>A table of how many feathers each level of each world hides.</summary>
public sealed class CollectablesByLevel
{
    public levelsArray[] worlds = [];

    /// <summary>One world's levels.</summary>
    public sealed class levelsArray
    {
        public string name = "";
        public FeatherByLevel[] levels = [];
    }
}
