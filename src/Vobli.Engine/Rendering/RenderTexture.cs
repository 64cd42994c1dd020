namespace Vobli.Engine;

/// <summary>
/// A camera's finished picture on its way to the screen. It notes the passes made over it, and the host carries them out.
/// </summary>
public sealed class RenderTexture
{
    public ChannelSplit Split { get; internal set; }

    /// <summary>Copies this picture, through the full-screen pass with a material's numbers if one is given.</summary>
    public void CopyTo(RenderTexture destination, Material? material = null) =>
        destination.Split = material is null ? Split : Split.Then(material);
}
