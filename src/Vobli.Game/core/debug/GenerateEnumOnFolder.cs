namespace Vobli;

/// <summary>A note for tools on which enumeration lists a scene. It has no effect on the game.</summary>
public sealed class GenerateEnumOnFolder : Component
{
    public string enumName = "";
    public string sceneName = "";

    /// <summary>The enumerations are kept by hand, so there is nothing to update.</summary>
    public void UpdateScreens()
    {
    }
}
