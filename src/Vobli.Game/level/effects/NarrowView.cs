namespace Vobli;

/// <summary>The bars that narrow the view during a cut-scene.</summary>
public sealed class NarrowView : Component
{
    public static NarrowView? instance;

    protected override void OnCreate() => instance = this;
}
