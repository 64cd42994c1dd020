namespace Vobli.Engine;

/// <summary>One picture, or a part of one, to paint.</summary>
/// <param name="Source">The part of the picture, as fractions of it from its lower left corner.</param>
/// <param name="Area">Where that part goes, before <paramref name="Matrix"/>.</param>
/// <param name="Matrix">To world units.</param>
/// <param name="Light">What white in the picture becomes; its alpha fades the whole.</param>
/// <param name="Dark">What black in the picture becomes; its alpha means nothing.</param>
/// <param name="Clip">The part of the world outside which nothing is painted.</param>
public readonly record struct Quad(
    Picture Picture, Rect Source, Rect Area, Matrix3x2 Matrix, Colour Light, Colour Dark, bool Additive, Rect Clip)
{
    /// <summary>World units to one unit of the picture: how finely it must be rasterised to look sharp.</summary>
    public float Magnification
    {
        get
        {
            Vector2 stretch = Picture is Sprite { Slice: > 0 } ? Vector2.One : Area.Size / (Source.Size * Picture.Bounds.Size);
            float scale = Math.Max(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());
            return scale * Math.Min(stretch.X, stretch.Y);
        }
    }
}
