namespace Vobli.Engine;

/// <summary>How a picture's colours reach the screen, and the numbers of a full-screen pass.</summary>
public sealed class Material
{
    private static readonly Dictionary<string, int> PropertyIds = [];

    private readonly Dictionary<int, float> floats = [];

    /// <summary>What white in the art becomes. Black here and white for <see cref="Dark"/> make a negative.</summary>
    public Colour Light { get; set; } = Colour.White;

    /// <summary>What black in the art becomes.</summary>
    public Colour Dark { get; set; } = Colour.Black;

    /// <summary>Adds light to what is behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public static int PropertyId(string name)
    {
        PropertyIds.TryAdd(name, PropertyIds.Count);
        return PropertyIds[name];
    }

    public void SetFloat(int propertyId, float value) => floats[propertyId] = value;

    public float GetFloat(int propertyId) => floats.GetValueOrDefault(propertyId);
}
