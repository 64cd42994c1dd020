namespace Vobli.Engine;

/// <summary>Typefaces that together cover the game's languages: a character comes from the first that has it.</summary>
public sealed class Font
{
    public const string DefaultName = "font";

    private readonly Typeface[] faces;
    private readonly Dictionary<char, Typeface?> chosen = [];

    internal Font(Typeface[] faces) => this.faces = faces;

    public bool Has(char character) => FaceFor(character) is not null;

    internal Glyph GlyphFor(char character, float outline = 0) => (FaceFor(character) ?? faces[0]).GlyphFor(character, outline);

    private Typeface? FaceFor(char character) => chosen.TryGetValue(character, out Typeface? face) ? face : Choose(character);

    private Typeface? Choose(char character) => chosen[character] = Array.Find(faces, face => face.Has(character));
}
