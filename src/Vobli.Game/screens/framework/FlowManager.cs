namespace Vobli;

/// <summary>Points curtains and clip events at the scene's current screen and its container.</summary>
public sealed class FlowManager : Component
{
    public static FlowManager instance = null!;

    public ScreenManager? screenManager;

    /// <summary>Unset until the container has built its first screen.</summary>
    public LoadMultipleScenes? loadMultipleScenes;

    /// <summary>The animator of the cross curtain while one is up.</summary>
    public Animator? transitionAnimator;

    /// <summary>The colour that the cross curtain takes as it opens.</summary>
    public int transitionOutColor;

    protected override void OnCreate() => instance = this;
}
