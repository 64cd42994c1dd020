namespace Vobli.Engine;

/// <summary>
/// What the engine tells the host's painter ahead of time. The host itself asks <see cref="SceneDrawer"/> for each picture.
/// </summary>
public interface IScreen
{
    /// <summary>These sprites may be drawn soon, and with <paramref name="negatives"/> in two colours, as a hit flashes.</summary>
    void Prepare(IEnumerable<Sprite> sprites, bool negatives = false);

    /// <summary>These characters may be drawn soon, at about so many world units to one of theirs.</summary>
    void Prepare(IEnumerable<Glyph> glyphs, float magnification);

    /// <summary>A curtain is down: art that is not on screen may be dropped, and memory collected.</summary>
    void ReleaseUnused();
}
