/*
 * Checks colour pairs when built, then rewrites matching hex colours in SVG text.
 */
using System.Text.RegularExpressions;

namespace Vobli.Engine;

/// <summary>A named swap of colours, which turns one drawing into several skins.</summary>
public sealed class Palette
{
    private static readonly Regex HexColour = new(@"#[0-9a-fA-F]{6}\b");

    private readonly Dictionary<string, string> swaps = new(StringComparer.OrdinalIgnoreCase);

    internal Palette(string name, Data data)
    {
        Name = name;
        foreach (var (from, to) in data.Entries)
        {
            // Keys ignore case, and a repeated one keeps its last swap.
            swaps[ReadHex(from)] = ReadHex(to);
        }
    }

    public string Name { get; }

    /// <summary>
    /// A single pass never swaps its own output, so two colours can trade places.
    /// </summary>
    internal string Recolour(string svg) => HexColour.Replace(svg, found => swaps.GetValueOrDefault(found.Value, found.Value));

    private static string ReadHex(Data colour) =>
        HexColour.Match(colour.Text).Value == colour.Text ? colour.Text : throw colour.Error("expected a colour like \"#ff9d2e\"");
}
