namespace Vobli;

/// <summary>Hands each picture of its camera to the effects that have subscribed, or lets it through unchanged.</summary>
public sealed class RenderImageRelay : Component, IImageEffect
{
    public static event Action<RenderTexture, RenderTexture>? RenderImageEvent;

    public void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (RenderImageEvent is { } effects)
        {
            effects(source, destination);
        }
        else
        {
            source.CopyTo(destination);
        }
    }
}
