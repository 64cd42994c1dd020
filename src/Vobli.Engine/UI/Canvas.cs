namespace Vobli.Engine;

/// <summary>A layer of the screen. Canvases are drawn by sorting order, then from far to near; one inside another is part of it.</summary>
public sealed class Canvas : Component, IDrawable
{
    /// <summary>The reference screen in world units.</summary>
    public static readonly Rect Screen = new(new Vector2(-640, -360), new Vector2(640, 360));

    public int SortingOrder { get; set; }

    public float PlaneDistance { get; set; } = 100;

    /// <summary>Sort as a canvas of its own even inside another.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Drawn over every camera's picture, untouched by its full-screen pass.</summary>
    public bool Overlay { get; set; }

    /// <summary>The camera that shows it; the main one when unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The size that an outermost canvas gives its object.</summary>
    public Vector2 ReferenceResolution
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    } = Screen.Size;

    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        brush.InCanvas = true;
        brush.Fade(Enabled ? 1 : 0);
    }

    internal bool IsBehind(Canvas other) =>
        (Overlay, SortingOrder, -PlaneDistance).CompareTo((other.Overlay, other.SortingOrder, -other.PlaneDistance)) < 0;

    protected internal override void OnCreate() => FitScreen();

    internal void FitScreen()
    {
        if (Entity.Parent?.FindAbove<Canvas>() is null)
        {
            Transform.Stretch = false;
            Transform.Size = ReferenceResolution;
        }
    }
}
