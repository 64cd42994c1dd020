namespace Vobli.Engine;

/// <summary>
/// Finds the line of a YAML file that a mistake was made on, where the parser notices it only on a later one: a tab in the
/// indentation, or a line indented out of step with the one before it and the one after it.
/// </summary>
internal sealed class FaultyLine
{
    private const int UsualStep = 2;

    private readonly string[] lines;

    private FaultyLine(string text) => lines = text.Split('\n');

    /// <param name="noticed">Where the parser reports the mistake, counted from 1.</param>
    /// <param name="scanned">How far the parser had read by then.</param>
    public static int Find(string text, int noticed, int scanned)
    {
        var file = new FaultyLine(text);
        return file.TabInIndentation(noticed, scanned) ?? file.OutOfStep(noticed);
    }

    /// <summary>The parser blames a tab on the block that it interrupts, which may begin many lines earlier.</summary>
    private int? TabInIndentation(int noticed, int scanned)
    {
        for (int line = Math.Max(noticed, 1); line <= Math.Min(scanned, lines.Length); line++)
        {
            if (Text(line).TakeWhile(char.IsWhiteSpace).Contains('\t'))
            {
                return line;
            }
        }

        return null;
    }

    /// <summary>
    /// A line that sets a block's indentation, or that leaves a block too early, is accepted, and the line after it is blamed.
    /// When that next line fits where the earlier one should have been, the earlier one is at fault.
    /// </summary>
    private int OutOfStep(int noticed)
    {
        int before = Previous(noticed);
        int twoBefore = Previous(before);
        if (twoBefore == 0 || noticed > lines.Length)
        {
            return noticed;
        }

        // The suspect has no say in what the file's step is.
        int step = CommonStep(except: before);
        int expected = ExpectedAfter(twoBefore, step);
        bool nextFitsInstead = Indent(noticed) == expected && Indent(noticed) != ExpectedAfter(before, step);
        return nextFitsInstead && Indent(before) != expected ? before : noticed;
    }

    private string Text(int line) => lines[line - 1].TrimEnd('\r');

    private int Indent(int line) => Text(line).Length - Text(line).TrimStart(' ').Length;

    private bool HoldsSomething(int line) => Text(line).Trim() is { Length: > 0 } content && !content.StartsWith('#');

    /// <summary>The line before that holds something, skipping blank lines and comments; 0 for none.</summary>
    private int Previous(int line)
    {
        for (int earlier = Math.Min(line, lines.Length + 1) - 1; earlier > 0; earlier--)
        {
            if (HoldsSomething(earlier))
            {
                return earlier;
            }
        }

        return 0;
    }

    /// <summary>A key with nothing after it opens a block one step in; anything else is followed by its like.</summary>
    private int ExpectedAfter(int line, int step)
    {
        string content = Text(line).Split(" #")[0].TrimEnd();
        return content.EndsWith(':') || content.EndsWith('-') ? Indent(line) + step : Indent(line);
    }

    /// <summary>The file's own step of indentation: the commonest amount by which a line goes in from the one before it.</summary>
    private int CommonStep(int except)
    {
        var steps = new List<int>();
        for (int line = 1, before = 0; line <= lines.Length; line++)
        {
            if (HoldsSomething(line))
            {
                if (before > 0 && except != line && except != before && Indent(line) > Indent(before))
                {
                    steps.Add(Indent(line) - Indent(before));
                }

                before = line;
            }
        }

        return steps.CountBy(each => each).OrderByDescending(count => count.Value).Select(count => count.Key)
            .DefaultIfEmpty(UsualStep).First();
    }
}
