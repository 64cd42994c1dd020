namespace Vobli;

/// <summary>What the characters of a grid stand for, and the named tiles on which they build.</summary>
internal sealed class Legend(Data file)
{
    private const int DeepestNesting = 16;

    public static Data SpeltOut(Data entry) => entry.IsValue ? Data.Map(entry.Source, ("tile", entry)) : entry;

    /// <summary>
    /// The full description of each thing that a character puts on its cell. What only a kit describes was put there by the
    /// grid's row, which is where to look if it lacks something.
    /// </summary>
    public List<Data> Describe(char symbol, SourceLine row) =>
    [
        .. (file["legend"].Find($"{symbol}") ?? throw row.Error($"the legend has no '{symbol}'")).OneOrMany()
            .Select(Describe)
            .Select(description => LevelFile.IsFromKit(description) ? Data.Map(row, description.Entries) : description),
    ];

    /// <summary>An entry laid over the tile that it names, and so on down. It keeps the entry's line for error messages.</summary>
    public Data Describe(Data entry)
    {
        Data described = SpeltOut(entry);
        for (int depth = 0; described.Find("tile") is { } name; depth++)
        {
            Data tile = file["tiles"].Find(name.Text) ?? throw name.Error($"the kit has no tile '{name.Text}'");
            described = depth < DeepestNesting
                ? described.Without("tile").Over(SpeltOut(tile))
                : throw name.Error($"'{name.Text}' is built on itself");
        }

        return described;
    }
}
