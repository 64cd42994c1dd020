using System.Runtime.InteropServices;

namespace Vobli.Engine;

/// <summary>One frame's picture, from back to front, for a host to paint.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];
    private readonly List<(Button Button, Rect Area)> buttons = [];

    public Colour Background { get; internal set; }

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>The quads before this index are the camera's and go through <see cref="Split"/>; the rest lie over them.</summary>
    public int OverlayStart { get; internal set; }

    public ChannelSplit Split { get; internal set; }

    /// <summary>Where the buttons that can be clicked are, in world units, from back to front.</summary>
    public IReadOnlyList<(Button Button, Rect Area)> Buttons => buttons;

    public void Clear()
    {
        quads.Clear();
        buttons.Clear();
        (Background, OverlayStart, Split) = (Colour.Black, 0, default);
    }

    internal void Add(Picture picture, Rect source, Rect area, in Brush brush)
    {
        if (!area.IsEmpty && brush.Light.A > 0 && !area.Transformed(brush.Matrix).Intersect(brush.Clip).IsEmpty)
        {
            quads.Add(new Quad(picture, source, area, brush.Matrix, brush.Light, brush.Dark, brush.Additive, brush.Clip));
        }
    }

    internal void AddButton(Button button, Rect area) => buttons.Add((button, area));

    internal Button? ButtonAt(Vector2 point) => buttons.FindLast(entry => entry.Area.Contains(point)).Button;
}
