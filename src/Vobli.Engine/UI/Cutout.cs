namespace Vobli.Engine;

/// <summary>An image made of the pieces below it: tinting or disabling it does the same to them all.</summary>
public sealed class Cutout : Image
{
    private protected override void Draw(ref Brush brush, DrawList list)
    {
        brush.Tint(Enabled ? Colour : Colour.Clear, Material);
        DrawSprite(brush, list);
    }
}
