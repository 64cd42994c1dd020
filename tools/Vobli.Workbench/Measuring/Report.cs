/*
 * Keeps the running score of a bench: AtMost and AtLeast judge a figure, and both hand it to Add,
 * which counts and prints it.
 */
namespace Vobli.Workbench;

/// <summary>Prints each figure beside its target, and counts the misses.</summary>
internal sealed class Report
{
    public int Figures { get; private set; }

    public int Misses { get; private set; }

    public void AtMost(string what, double figure, double target, string note = "") =>
        Add(what, figure, $"<= {target}", figure <= target, note);

    public void AtLeast(string what, double figure, double target, string note = "") =>
        Add(what, figure, $">= {target}", figure >= target, note);

    /// <summary>
    /// A figure equal to its target is met. NaN compares false both ways, so it counts as a miss.
    /// </summary>
    private void Add(string what, double figure, string target, bool met, string note)
    {
        Figures++;
        Misses += met ? 0 : 1;
        Console.WriteLine($"{what,-52}{figure,9:0.##}  {target,-8}{(met ? "ok" : "MISSED"),-8}{note}".TrimEnd());
    }
}
