/*
 * Turns the words of a route line into a test that can be checked again and again while the game
 * runs. The constructor reads clauses into a list of alternatives, each a list of clauses that
 * must hold together, and leaves unread the first word that continues neither list. Holds and
 * Unmet then take fresh readings from the game at each call.
 */
using System.Globalization;

namespace Vobli.Workbench;

/// <summary>Comparisons of <see cref="Readings"/>, joined by <c>and</c>, which binds first, and <c>or</c>.</summary>
public sealed class Condition
{
    /// <summary>
    /// Both sides are text. The order signs go through Number, whose null makes the comparison
    /// false, so "none" is neither below nor above 3.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string, bool>> Comparisons = new()
    {
        ["is"] = Same,
        ["="] = Same,
        ["!="] = (found, wanted) => !Same(found, wanted),
        ["<"] = (found, wanted) => Number(found) < Number(wanted),
        [">"] = (found, wanted) => Number(found) > Number(wanted),
        ["<="] = (found, wanted) => Number(found) <= Number(wanted),
        [">="] = (found, wanted) => Number(found) >= Number(wanted),
    };

    private readonly List<List<Clause>> alternatives = [];

    public Condition(Words words)
    {
        do
        {
            alternatives.Add([]);
            do
            {
                alternatives[^1].Add(ReadClause(words));
            }
            while (words.Take("and"));
        }
        while (words.Take("or"));
    }

    public bool Holds(Playthrough game) =>
        alternatives.Exists(clauses => clauses.TrueForAll(clause => clause.Accepts(clause.Reading.Text(game))));

    /// <summary>A failure that says what was found instead.</summary>
    public PlayFailure Unmet(Playthrough game) => new(string.Join(", ", alternatives
        .SelectMany(clauses => clauses, (_, clause) => $"{clause.Reading.Name} is {clause.Reading.Text(game)}")
        .Distinct()));

    /// <summary>
    /// A negation may stand before the reading or after the comparison, and two cancel out.
    /// </summary>
    private static Clause ReadClause(Words words)
    {
        bool negated = words.Take("not");
        var reading = Reading.Read(words);
        // A bare reading is compared with "True", the text of a true bool, so "not ready" holds
        // for "False" and for "none".
        if (words.Peek is null or "and" or "or")
        {
            return new Clause(reading, found => Same(found, bool.TrueString) != negated);
        }

        var compare = words.OneOf(Comparisons);
        negated ^= words.Take("not");
        string wanted = words.Next();
        return new Clause(reading, found => compare(found, wanted) != negated);
    }

    private static bool Same(string found, string wanted) => found.Equals(wanted, StringComparison.OrdinalIgnoreCase);

    private static float? Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out float number) ? number : null;

    private sealed record Clause(Reading Reading, Predicate<string> Accepts);
}
