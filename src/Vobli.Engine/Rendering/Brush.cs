/*
 * Carries drawing state in which tints compose: each one maps its colours through the Light and
 * Dark already held.
 */
namespace Vobli.Engine;

/// <summary>What an object inherits for drawing from those above it.</summary>
internal struct Brush()
{
    public Matrix3x2 Matrix = Matrix3x2.Identity;
    public Colour Light = Colour.White;
    public Colour Dark = Colour.Black;
    public bool Additive;
    public Palette? Palette;
    public Rect Clip = Canvas.Screen;
    public bool InCanvas;
    public bool Clickable = true;

    public void Fade(float alpha) => Light = Light.WithAlpha(Light.A * alpha);

    public void Tint(Colour colour, Material? material)
    {
        // Both maps are evaluated before either is assigned, so Dark still sees the old Light.
        if (material is not null)
        {
            (Light, Dark) = (Map(material.Light), Map(material.Dark));
            Additive |= material.Additive;
        }

        Light = Map(colour);
    }

    /// <summary>
    /// Per channel, Dark 0.2 and Light 0.6 turn 0.5 into 0.4; alphas multiply instead.
    /// </summary>
    private readonly Colour Map(Colour colour) =>
        Colour.FromVector(Vector4.Lerp(Dark.ToVector(), Light.ToVector(), colour.ToVector())).WithAlpha(Light.A * colour.A);
}
