namespace Vobli.Engine;

/// <summary>One white character at a size of <see cref="Em"/> units, with its origin at the left end of its baseline.</summary>
public sealed class Glyph(Typeface face, char character, ushort index, float advance, float outline, Rect bounds) : Picture(bounds)
{
    public const float Em = 32;

    public char Character { get; } = character;

    public Typeface Face { get; } = face;

    /// <summary>The glyph's number in its typeface.</summary>
    public ushort Index { get; } = index;

    public float Advance { get; } = advance;

    /// <summary>How far the shape is grown on every side.</summary>
    public float Outline { get; } = outline;

    public override string ToString() => Outline > 0 ? $"'{Character}' outlined {Outline}" : $"'{Character}'";
}
