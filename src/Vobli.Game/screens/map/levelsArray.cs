namespace Vobli;

/// <summary>One world's row in a table of collectables.</summary>
public sealed class levelsArray
{
    public string name = "";
    public FeatherByLevel[] levels = [];
}
