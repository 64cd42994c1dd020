namespace Vobli.Engine;

/// <summary>Clears the screen and shows its canvases. Each camera covers those of lower depth, and an older one of equal depth.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Running = [];

    private readonly RenderTexture source = new();
    private readonly RenderTexture destination = new();

    /// <summary>The oldest camera. It shows every canvas that names no other.</summary>
    public static Camera? Main => Running.Count > 0 ? Running[0] : null;

    public Colour Background { get; set; } = Colour.Black;

    public float Depth { get; set; }

    internal static Camera? Top
    {
        get
        {
            Camera? top = null;
            foreach (Camera camera in Running)
            {
                top = top is null || camera.Depth >= top.Depth ? camera : top;
            }

            return top;
        }
    }

    internal ChannelSplit RunImageEffects()
    {
        source.Split = default;
        for (int i = 0; i < Entity.Components.Count; i++)
        {
            if (Entity.Components[i] is IImageEffect effect and Component { Enabled: true })
            {
                source.CopyTo(destination);
                effect.OnRenderImage(source, destination);
                destination.CopyTo(source);
            }
        }

        return source.Split;
    }

    protected internal override void OnEnable() => Running.Add(this);

    protected internal override void OnDisable() => Running.Remove(this);
}
