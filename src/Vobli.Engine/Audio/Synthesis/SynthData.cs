/*
 * Reads numbers and checks them against a range that includes both ends; an absent optional key
 * gives null, so that callers can supply a default with ??.
 */
namespace Vobli.Engine;

/// <summary>Reads the kinds of value that recipes and scores share.</summary>
internal static class SynthData
{
    /// <summary>
    /// NaN fails the comparisons, so it is an error too.
    /// </summary>
    public static float Within(this Data value, float least, float most) =>
        value.AsFloat() is var number && number >= least && number <= most
            ? number
            : throw value.Error(FormattableString.Invariant($"'{value.Text}' is not between {least} and {most}"));

    public static float? Number(this Data map, string key, float least, float most) => map.Find(key)?.Within(least, most);

    /// <summary>
    /// Checks the range first, then reads the same key as a whole number.
    /// </summary>
    public static int? Count(this Data map, string key, int least, int most) =>
        map.Number(key, least, most) is null ? null : map[key].AsInt();

    public static string[] Words(this string text) => text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
