namespace Vobli;

/// <summary>The colour split, on a child of the camera, so that switching the child on and off switches the effect.</summary>
public sealed class ChromaticAberrationChild : ChannelShift
{
    protected override void OnEnable()
    {
        Entity camera = Entity.Parent!;
        if (!camera.Get<RenderImageRelay>().IsAlive())
        {
            camera.Add<RenderImageRelay>();
        }

        RenderImageRelay.RenderImageEvent += OnRenderImage;
    }

    protected override void OnDisable() => RenderImageRelay.RenderImageEvent -= OnRenderImage;
}
