namespace Vobli.Engine;

/// <summary>Cuts everything below it to its own upright rectangle.</summary>
public class Mask : Component, IDrawable
{
    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        if (Enabled)
        {
            brush.Clip = brush.Clip.Intersect(Transform.Rect.Transformed(brush.Matrix));
        }
    }
}
