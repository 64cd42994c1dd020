/*
 * Builds a Data tree by recursive descent over the parser's events. Parse opens the stream, Read
 * turns the next event into a value, and ReadList and ReadMap call Read again for what lies
 * inside. They share one parser, so each must consume its own events up to and including the
 * closing one. YAML faults leave Parse as content errors with a file and line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vobli.Engine;

/// <summary>Turns YAML text into <see cref="Data"/>. Anchors and <c>&lt;&lt;</c> merges work; a repeated key is an error.</summary>
public sealed class Yaml
{
    private readonly Dictionary<string, Data> anchors = [];
    private readonly Scanner scanner;
    private readonly Parser parser;
    private readonly string file;

    private Yaml(string text, string file)
    {
        scanner = new Scanner(new StringReader(text));
        parser = new Parser(scanner);
        this.file = file;
    }

    public static Data Parse(string text, string file)
    {
        var yaml = new Yaml(text, file);
        try
        {
            yaml.parser.Consume<StreamStart>();
            return yaml.parser.TryConsume<DocumentStart>(out _) ? yaml.ReadDocument() : Data.Nothing(new SourceLine(file, 1));
        }
        catch (YamlException error)
        {
            int line = FaultyLine.Find(text, (int)error.Start.Line, (int)yaml.scanner.CurrentPosition.Line);
            throw new SourceLine(file, line).Error(error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on a bracket that is never closed.
            throw new SourceLine(file, (int)(yaml.parser.Current?.End.Line ?? 1)).Error("unbalanced brackets");
        }
    }

    private Data ReadDocument()
    {
        Data root = Read();
        parser.Consume<DocumentEnd>();
        // A second document in the text fails here.
        parser.Consume<StreamEnd>();
        return root;
    }

    private Data Read()
    {
        ParsingEvent next = parser.Consume<ParsingEvent>();
        var source = new SourceLine(file, (int)next.Start.Line);
        // Only an unquoted empty value or ~ is Nothing; a quoted "" stays a text, and so does the
        // word null.
        Data data = next switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" } => Data.Nothing(source),
            Scalar scalar => Data.Value(source, scalar.Value),
            SequenceStart => ReadList(source),
            MappingStart => ReadMap(source),
            AnchorAlias alias => anchors.GetValueOrDefault(alias.Value.Value) ?? throw source.Error($"unknown anchor '{alias.Value}'"),
            _ => throw source.Error("expected a value"),
        };
        // Recorded only once the value is complete, so an alias inside it cannot mean the value
        // itself. A later anchor of the same name replaces this one for the aliases that follow.
        if (next is NodeEvent { Anchor.IsEmpty: false } anchored)
        {
            anchors[anchored.Anchor.Value] = data;
        }

        return data;
    }

    private Data ReadList(SourceLine source)
    {
        var items = new List<Data>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(Read());
        }

        return Data.List(source, items);
    }

    private Data ReadMap(SourceLine source)
    {
        var entries = new List<(Data, Data)>();
        var seen = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            Data key = Read();
            entries.Add(seen.Add(key.Text) ? (key, Read()) : throw key.Error($"'{key.Text}' is given twice"));
        }

        Data map = Data.Map(source, entries);
        // With <<: [*a, *b] the map's own entries are laid over a, and that result over b.
        return map.Find("<<") is { } merged ? merged.OneOrMany().Aggregate(map.Without("<<"), (top, under) => top.Over(under)) : map;
    }
}
