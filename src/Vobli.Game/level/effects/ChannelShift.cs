/*
 * Copies the source picture to the destination through a material, after loading six channel
 * offsets into it. The offsets are read afresh for each picture, so a changed field shows in the
 * next one.
 */
namespace Vobli;

/// <summary>A full-screen effect that moves the picture's red, green and blue apart.</summary>
public abstract class ChannelShift : Component
{
    /// <summary>
    /// The order must match that of offsets in OnRenderImage, which pairs the two by index.
    /// </summary>
    private static readonly int[] PropertyIds =
        [.. new[] { "_RedX", "_RedY", "_GreenX", "_GreenY", "_BlueX", "_BlueY" }.Select(Material.PropertyId)];

    public float RedX;
    public float RedY;
    public float GreenX;
    public float GreenY;
    public float BlueX;
    public float BlueY;
    public Material material = new();

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        ReadOnlySpan<float> offsets = [RedX, RedY, GreenX, GreenY, BlueX, BlueY];
        for (int i = 0; i < offsets.Length; i++)
        {
            material.SetFloat(PropertyIds[i], offsets[i]);
        }

        source.CopyTo(destination, material);
    }
}
