/*
 * Wraps text greedily: Break calls FindLineEnd from each line's start until the text is used up,
 * and stores index ranges into that text, replacing the result of the previous call.
 */
namespace Vobli.Engine;

/// <summary>A text broken into lines, measured in the units of <see cref="Glyph.Em"/>.</summary>
internal sealed class TextLayout
{
    private const char FirstIdeographic = '\u2e80';
    private const string NeverStartsALine = "，。！？：；、…）》”";

    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>Breaks at line feeds, and between words where a line would grow wider than <paramref name="maxWidth"/>.</summary>
    public void Break(string text, Font font, float maxWidth)
    {
        Lines.Clear();
        Width = 0;
        for (int start = 0; start < text.Length;)
        {
            var (end, width) = FindLineEnd(text, start, font, maxWidth);
            Lines.Add((start, end, width));
            Width = Math.Max(Width, width);
            // Swallows a single separator, so a line feed at the very end adds no empty line.
            start = end < text.Length && text[end] is ' ' or '\n' ? end + 1 : end;
        }
    }

    private static (int End, float Width) FindLineEnd(string text, int start, Font font, float maxWidth)
    {
        (int End, float Width)? lastBreak = null;
        float width = 0;
        int at = start;
        for (; at < text.Length && text[at] != '\n'; at++)
        {
            // An ideograph allows a break before itself, so without this test a line could end
            // where it starts and Break would loop forever.
            if (at > start && CanBreakBefore(text, at))
            {
                lastBreak = (at, width);
            }

            width += font.GlyphFor(text[at]).Advance;
            // With advances of 1 and a limit of 5, "ab cd ef" ends at index 5, width 5. A word
            // with no break before it runs on past the limit.
            if (width > maxWidth && lastBreak is { } fitting)
            {
                return fitting;
            }
        }

        return (at, width);
    }

    private static bool CanBreakBefore(string text, int at) =>
        text[at] == ' ' || (Math.Max(text[at], text[at - 1]) >= FirstIdeographic && !NeverStartsALine.Contains(text[at]));
}
