namespace Vobli.Engine;

/// <summary>A component beside a <see cref="Camera"/> that works on each picture that the camera has rendered.</summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
