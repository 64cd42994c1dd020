namespace Vobli;

/// <summary>
/// A title on a ribbon. A pop-up's title sits lower than a screen's, so the screen's fades out while a pop-up comes in over it
/// and back while the pop-up leaves: only one title is ever read.
/// </summary>
public sealed class Heading : Component
{
    protected override void OnEnable() => GiveWayToPopUps();

    protected override void OnFrame() => GiveWayToPopUps();

    private void GiveWayToPopUps() =>
        Transform.Alpha = FlowManager.instance.IfAlive()?.loadMultipleScenes?.SeenThroughPopUps(Transform) ?? 1;
}
