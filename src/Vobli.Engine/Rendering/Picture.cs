namespace Vobli.Engine;

/// <summary>Vector art that a host rasterises: a <see cref="Sprite"/> or a <see cref="Glyph"/>.</summary>
public abstract class Picture(Rect bounds)
{
    /// <summary>The picture's extent round its origin at its natural size, y up.</summary>
    public Rect Bounds { get; } = bounds;
}
