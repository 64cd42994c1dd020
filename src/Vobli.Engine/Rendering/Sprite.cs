namespace Vobli.Engine;

/// <summary>One picture of a <see cref="SpriteSheet"/>, in its own colours or a palette's.</summary>
public sealed class Sprite : Picture
{
    private readonly Dictionary<Palette, Sprite> recoloured = [];
    private readonly Lazy<string> svg;

    internal Sprite(string name, SourceLine source, Rect bounds, float slice, bool bleeds, Func<string> makeSvg)
        : base(bounds)
    {
        (Name, Source, Slice, Bleeds) = (name, source, slice, bleeds);
        svg = new Lazy<string>(makeSvg);
    }

    public string Name { get; }

    public SourceLine Source { get; }

    /// <summary>The width of the border that keeps its size when the sprite is stretched; 0 for none.</summary>
    public float Slice { get; }

    /// <summary>The art is meant to run up to and past its edges, as a floor tile or a backdrop does.</summary>
    public bool Bleeds { get; }

    /// <summary>What an SVG document of this sprite alone holds inside its root element. It may be read on any thread.</summary>
    public string Svg => svg.Value;

    /// <summary>This sprite in a palette's colours; itself if the palette changes none of them.</summary>
    public Sprite In(Palette? palette) => palette is null ? this : recoloured.GetValueOrDefault(palette) ?? Recolour(palette);

    public override string ToString() => Name;

    private Sprite Recolour(Palette palette)
    {
        string changed = palette.Recolour(Svg);
        return recoloured[palette] = changed == Svg
            ? this
            : new Sprite($"{Name}@{palette.Name}", Source, Bounds, Slice, Bleeds, () => changed);
    }
}
