using System.IO.Enumeration;

namespace Vobli.Engine;

/// <summary>Shows a text. Given a size, it wraps and shrinks to fit its rectangle; without one, it sits round its pivot.</summary>
public sealed class Label : Graphic, IDrawable
{
    private const float SmallestFit = 0.6f;
    private const float FitStep = 0.05f;
    private const float CapHeight = 0.705f;

    /// <summary>What code writes into labels besides the texts that <see cref="Shows"/> names: counts and times.</summary>
    private const string Figures = "0123456789:+-x/%";

    private const float DefaultFontSize = 28;

    private readonly TextLayout layout = new();
    private (string Text, Font Font, Vector2 Box, float Size, bool Wrap) laidOut;
    private string text = "";
    private float scale;

    /// <summary>What the label shows. Setting it ends the following of <see cref="Key"/>.</summary>
    public string Text
    {
        get => Key is null ? text : Localisation.Get(Key);
        set => (text, Key) = (value, null);
    }

    /// <summary>The key of a text to show in whatever language is current.</summary>
    public string? Key { get; set; }

    /// <summary>Patterns, such as <c>sign_*</c>, for the keys of the texts that code puts here, so that their fit can be checked.</summary>
    public string[] Shows { get; set; } = [];

    public Font Font
    {
        get => field ??= Runtime.Content.Font(Font.DefaultName);
        set;
    }

    public float FontSize { get; set; } = DefaultFontSize;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>Start at the top of the rectangle instead of in its middle.</summary>
    public bool FromTop { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    public float Outline { get; set; }

    public Colour OutlineColour { get; set; } = Colour.FromBytes(0x2b, 0x1b, 0x33);

    /// <summary>The text does not fit its rectangle even at the smallest size allowed.</summary>
    public bool Overflows
    {
        get
        {
            LayOut();
            return !Fits(laidOut.Box);
        }
    }

    private float LineHeight => Glyph.Em * LineSpacing;

    private float OutlineInEm => InEm(Outline, FontSize);

    private float BlockHeight => ((layout.Lines.Count - 1) * LineHeight) + Glyph.Em;

    public override void CheckContent()
    {
        if (Key is not null && !Runtime.Content.Texts(Localisation.BaseLanguage).ContainsKey(Key))
        {
            throw Source.Error($"no text has the key '{Key}'");
        }

        if (Array.Find(Shows, pattern => !KeysLike(pattern).Any()) is { } unmatched)
        {
            throw Source.Error($"no text has a key like '{unmatched}'");
        }
    }

    /// <summary>The keys of all the texts that the label is meant to show.</summary>
    internal string[] PossibleKeys() => [.. Shows.Append(Key).OfType<string>().SelectMany(KeysLike)];

    void IDrawable.Draw(ref Brush brush, DrawList list)
    {
        if (!Enabled)
        {
            return;
        }

        LayOut();
        if (Outline > 0)
        {
            DrawLines(brush, OutlineColour.WithAlpha(OutlineColour.A * Colour.A), OutlineInEm, list);
        }

        DrawLines(brush, Colour, 0, list);
    }

    /// <summary>
    /// Tells the host, from a label's fields as written, the characters that it may show in the current language, so that they are
    /// ready before they are first drawn.
    /// </summary>
    internal static void PrepareGlyphs(Data fields, ContentLibrary content)
    {
        float fontSize = fields.Find("fontSize")?.AsFloat() ?? DefaultFontSize;
        float outline = InEm(fields.Find("outline")?.AsFloat() ?? 0, fontSize);
        Font font = content.Font(fields.Find("font")?.Text ?? Font.DefaultName);
        IEnumerable<string> keys = (fields.Find("shows")?.OneOrMany() ?? []).SelectMany(pattern => KeysLike(pattern.Text));
        char[] characters =
        [
            .. keys.Concat(fields.Find("key") is { } key ? [key.Text] : []).Select(Localisation.Get)
                .Append(fields.Find("text")?.Text ?? "").Append(Figures).SelectMany(shown => shown).Distinct(),
        ];
        float[] outlines = outline > 0 ? [0, outline] : [0];
        Runtime.Host.Screen.Prepare(
            outlines.SelectMany(_ => characters, (width, character) => font.GlyphFor(character, width)), fontSize / Glyph.Em);
    }

    /// <summary>Halves of a unit are enough, and keep the number of outlined glyphs small.</summary>
    private static float InEm(float outline, float fontSize) => MathF.Ceiling(2 * outline * Glyph.Em / fontSize) / 2;

    private static IEnumerable<string> KeysLike(string pattern) =>
        Runtime.Content.Texts(Localisation.BaseLanguage).Keys.Where(key => FileSystemName.MatchesSimpleExpression(pattern, key));

    private void LayOut()
    {
        var wanted = (Text, Font, Box: Transform.Rect.Size, FontSize, Wrap);
        if (laidOut == wanted)
        {
            return;
        }

        laidOut = wanted;
        for (float share = 1; share > SmallestFit - (FitStep / 2); share -= FitStep)
        {
            scale = share * FontSize / Glyph.Em;
            layout.Break(wanted.Text, Font, Wrap && wanted.Box.X > 0 ? wanted.Box.X / scale : float.MaxValue);
            if (Fits(wanted.Box))
            {
                return;
            }
        }
    }

    private bool Fits(Vector2 box) =>
        (box.X <= 0 || layout.Width * scale <= box.X + 0.5f) && (box.Y <= 0 || BlockHeight * scale <= box.Y + 0.5f);

    private void DrawLines(Brush brush, Colour colour, float outline, DrawList list)
    {
        Rect box = Transform.Rect;
        float across = (int)Align / 2f;
        float top = FromTop ? box.Max.Y : box.Centre.Y + (BlockHeight * scale / 2);
        brush.Matrix =
            Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(float.Lerp(box.Min.X, box.Max.X, across), top) * brush.Matrix;
        brush.Tint(colour, Material);
        float baseline = -Glyph.Em * (1 + CapHeight) / 2;
        foreach (var (start, end, width) in layout.Lines)
        {
            var pen = new Vector2(-width * across, baseline);
            foreach (char character in laidOut.Text.AsSpan(start..end))
            {
                Glyph glyph = Font.GlyphFor(character, outline);
                list.Add(glyph, Rect.Unit, new Rect(pen + glyph.Bounds.Min, pen + glyph.Bounds.Max), brush);
                pen.X += glyph.Advance;
            }

            baseline -= LineHeight;
        }
    }
}
