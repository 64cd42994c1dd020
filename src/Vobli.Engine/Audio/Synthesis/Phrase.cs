namespace Vobli.Engine;

/// <summary>A line of a score: <c>|</c> parts the bars, a bar's words share it evenly, and commas split a word's share.</summary>
internal sealed class Phrase
{
    private const string Hold = "-";
    private const string Rest = ".";

    private readonly List<Step> steps = [];
    private readonly Data line;

    public Phrase(Data line, int beatsPerBar)
    {
        this.line = line;
        foreach (string[] words in line.Text.Split('|').Select(bar => bar.Words()))
        {
            if (words.Length == 0 || (words.Length % beatsPerBar != 0 && beatsPerBar % words.Length != 0))
            {
                throw line.Error($"bar {Beats / beatsPerBar + 1} has {words.Length} steps, which do not fit {beatsPerBar} beats");
            }

            ReadBar(words, (double)beatsPerBar / words.Length);
            Beats += beatsPerBar;
        }
    }

    public int Beats { get; }

    /// <summary>Everything but the rests, repeated until it fills a section.</summary>
    public IEnumerable<Step> Fill(int beats) => beats % Beats == 0
        ? Enumerable.Range(0, beats / Beats).SelectMany(
            round => steps.Where(step => step.Word != Rest).Select(step => step with { Beat = step.Beat + round * Beats }))
        : throw line.Error($"a line of {Beats} beats does not fit a section of {beats}");

    private void ReadBar(string[] words, double share)
    {
        for (int i = 0; i < words.Length; i++)
        {
            string[] pieces = words[i].Split(',');
            for (int piece = 0; piece < pieces.Length; piece++)
            {
                Add(new Step(pieces[piece], Beats + share * (i + (double)piece / pieces.Length), share / pieces.Length));
            }
        }
    }

    private void Add(Step step)
    {
        if (step.Word == Hold && steps.Count > 0)
        {
            steps[^1] = steps[^1] with { Beats = steps[^1].Beats + step.Beats };
        }
        else
        {
            steps.Add(step);
        }
    }

    /// <summary>A word, the beat that it starts on and how many it lasts.</summary>
    public readonly record struct Step(string Word, double Beat, double Beats);
}
