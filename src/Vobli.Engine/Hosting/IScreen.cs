namespace Vobli.Engine;

/// <summary>
/// What the engine tells the host's painter ahead of time. The host itself asks <see cref="SceneDrawer"/> for each picture.
/// </summary>
public interface IScreen
{
    /// <summary>These sprites may be drawn soon.</summary>
    void Prepare(IEnumerable<Sprite> sprites);

    /// <summary>A curtain is down: art that is not on screen may be dropped, and memory collected.</summary>
    void ReleaseUnused();
}
