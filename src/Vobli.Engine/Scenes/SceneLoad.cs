namespace Vobli.Engine;

/// <summary>A scene on its way in. It arrives at the start of the first frame in which it is not held.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress of a load that is ready and only waits to be let in.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(Scene scene, Template template, bool additive) => (Scene, Template, Additive) = (scene, template, additive);

    public Scene Scene { get; }

    public bool Held { get; set; }

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal Template Template { get; }

    internal bool Additive { get; }
}
