/*
 * Parses SVG text into sprites and reports malformed art by file and line. The constructor indexes
 * the elements that have an id, then ReadSprite checks each symbol's box and Gather follows its
 * references through that index. The markup is put together by a callback given to the sprite, so
 * a broken reference fails at load while the string is built on demand.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Vobli.Engine;

/// <summary>An SVG file under <c>art/</c>, each of whose symbols is a sprite with its pivot at (0, 0).</summary>
public sealed class SpriteSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Captures the id, such as eye in url(#eye). Double quotes suffice because ToString writes
    /// attributes with them, whichever the file has.
    /// </summary>
    private static readonly Regex Reference = new(@"(?:href=""|url\()#([\w.-]+)");

    private readonly Dictionary<string, Sprite> sprites = [];
    private readonly Dictionary<string, XElement> elements = [];
    private readonly string file;
    private readonly string css;

    /// <param name="sharedCss">Style rules that hold in every sheet.</param>
    public SpriteSheet(string name, string text, string sharedCss)
    {
        file = $"art/{name}.svg";
        XElement root = Parse(text);
        // Shared rules come first, so at equal specificity the sheet's own rules win.
        css = sharedCss + string.Concat(root.Descendants(Svg + "style").Select(style => style.Value));
        // The index must be complete before a symbol is read, since a symbol may refer to an
        // element further down.
        foreach (XElement element in root.Descendants().Where(element => element.Attribute("id") is not null))
        {
            if (!elements.TryAdd(IdOf(element), element))
            {
                throw SourceOf(element).Error($"the id '{IdOf(element)}' is given twice");
            }
        }

        foreach (XElement symbol in root.Descendants(Svg + "symbol"))
        {
            sprites[IdOf(symbol)] = ReadSprite($"{name}/{IdOf(symbol)}", symbol);
        }
    }

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public Sprite? Find(string id) => sprites.GetValueOrDefault(id);

    private XElement Parse(string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new SourceLine(file, error.LineNumber).Error(error.Message);
        }
    }

    private Sprite ReadSprite(string name, XElement symbol)
    {
        SourceLine source = SourceOf(symbol);
        string viewBox = (string?)symbol.Attribute("viewBox") ?? "";
        float[] box = [.. viewBox.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(part => Data.Value(source, part).AsFloat())];
        // A missing viewBox gives an empty array, which fails here like a wrong count or a size of
        // zero.
        if (box is not [var left, var top, > 0 and var width, > 0 and var height])
        {
            throw source.Error("a symbol needs viewBox=\"left top width height\"");
        }

        var used = new List<XElement>();
        Gather(symbol, used);
        // SVG's y runs down and the engine's up: a viewBox of -8 -12 16 20 gives the corners (-8,
        // -8) and (8, 12).
        var bounds = new Rect(new Vector2(left, -top - height), new Vector2(left + width, -top));
        float slice = Data.Value(source, (string?)symbol.Attribute("data-slice") ?? "0").AsFloat();
        // The first element gathered is the symbol itself, so Skip(1) leaves just what it refers
        // to.
        return new Sprite(name, source, bounds, slice, symbol.Attribute("data-bleed") is not null, () =>
            $"<style>{css}</style><defs>{string.Concat(used.Skip(1).Select(Markup))}</defs>{Markup(symbol)}");
    }

    /// <summary>Lists an element and everything outside it that it refers to.</summary>
    private void Gather(XElement element, List<XElement> used)
    {
        // Skips what is already listed or lies inside something listed, which also ends circular
        // references.
        if (element.AncestorsAndSelf().Any(used.Contains))
        {
            return;
        }

        used.Add(element);
        foreach (Match reference in Reference.Matches(element.ToString(SaveOptions.DisableFormatting)))
        {
            string id = reference.Groups[1].Value;
            Gather(elements.GetValueOrDefault(id) ?? throw SourceOf(element).Error($"nothing here has the id '{id}'"), used);
        }
    }

    /// <summary>A symbol becomes a plain group, so that one used inside another keeps its pivot and size.</summary>
    private static string Markup(XElement element)
    {
        // The id is copied too, so references still find the group. Nodes that already have a
        // parent are cloned, which leaves the sheet's tree unchanged.
        XElement plain = element.Name == Svg + "symbol"
            ? new XElement(Svg + "g", element.Attributes().Where(attribute => attribute.Name != "viewBox"), element.Elements())
            : element;
        return plain.ToString(SaveOptions.DisableFormatting);
    }

    private string IdOf(XElement element) => (string?)element.Attribute("id") ?? throw SourceOf(element).Error("a symbol needs an id");

    private SourceLine SourceOf(XElement element) => new(file, ((IXmlLineInfo)element).LineNumber);
}
