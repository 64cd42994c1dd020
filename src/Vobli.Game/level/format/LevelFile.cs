namespace Vobli;

/// <summary>Reads a level's file and lays it over the level that it extends and over their kits.</summary>
internal static class LevelFile
{
    public const string Folder = "levels";

    private const string KitFolder = "kits";
    private const string KitArt = "kit/";
    private const int DeepestNesting = 16;

    private static readonly string[] KitKeys = ["extends", "art", "settings", "legend", "tiles", "grounds", "scenery", "objects"];
    private static readonly string[] LevelKeys = [.. KitKeys, "kit", "grid", "place", "upper", "secrets"];

    /// <summary>Null if there is no such level.</summary>
    public static Data? Read(ContentFiles files, string name)
    {
        if (!Exists(files, name))
        {
            return null;
        }

        List<Data> levels = Lineage(files, Folder, Data.Value(new SourceLine(Folder), name), LevelKeys);
        List<Data> layers = [.. levels.SelectMany(level => level.Find("kit")?.OneOrMany() ?? [])
            .SelectMany(kit => Lineage(files, KitFolder, kit, KitKeys)), .. levels];
        layers.ForEach(CheckLegendKeys);
        Data merged = layers.Select(WithLegendSpeltOut).Aggregate((under, top) => top.Over(under));
        return WithArt(merged, merged["art"].Text);
    }

    public static bool Exists(ContentFiles files, string name) => files.Exists($"{Folder}/{name}.yaml");

    /// <summary>The grid of a level, which may be that of one that it extends; null if it has none.</summary>
    public static Data? GridOf(ContentFiles files, Data name) =>
        Lineage(files, Folder, name, LevelKeys).Select(level => level.Find("grid")).LastOrDefault(grid => grid is not null);

    /// <summary>Whether a piece of a level comes from a kit rather than from a level's own file.</summary>
    public static bool IsFromKit(Data data) => data.Source.File.StartsWith(KitFolder + "/", StringComparison.Ordinal);

    /// <summary>A grid's cells are one character each, so a longer key would describe none of them.</summary>
    private static void CheckLegendKeys(Data file)
    {
        if ((file.Find("legend")?.Entries ?? []).FirstOrDefault(entry => entry.Key.Text.Length != 1).Key is { } key)
        {
            throw key.Error($"the legend's key '{key.Text}' is not one character");
        }
    }

    /// <summary>A file, after all that it extends.</summary>
    private static List<Data> Lineage(ContentFiles files, string folder, Data name, string[] keys, int depth = 0)
    {
        string path = $"{folder}/{name.Text}.yaml";
        if (!files.Exists(path) || depth > DeepestNesting)
        {
            throw name.Error(depth > DeepestNesting ? $"'{name.Text}' extends itself" : $"there is no {path}");
        }

        Data file = files.ReadData(path).AllowOnly(keys);
        return [.. (file.Find("extends")?.OneOrMany() ?? []).SelectMany(parent => Lineage(files, folder, parent, keys, depth + 1)), file];
    }

    /// <summary>With <c>c: block</c> read as <c>c: { tile: block }</c>, a level can add fields to a kit's character.</summary>
    private static Data WithLegendSpeltOut(Data file)
    {
        var entries = (file.Find("legend")?.Entries ?? []).Select(entry => (entry.Key, Legend.SpeltOut(entry.Value)));
        return Data.Map(file.Source, ("legend", Data.Map(file.Source, entries))).Over(file);
    }

    /// <summary>Points every <c>kit/…</c> at the kit's own sheet.</summary>
    private static Data WithArt(Data data, string sheet) => data switch
    {
        { IsMap: true } => Data.Map(data.Source, data.Entries.Select(entry => (entry.Key, WithArt(entry.Value, sheet)))),
        { IsList: true } => Data.List(data.Source, data.Items.Select(item => WithArt(item, sheet))),
        { IsValue: true } when data.Text.StartsWith(KitArt, StringComparison.Ordinal) =>
            Data.Value(data.Source, $"{sheet}/{data.Text[KitArt.Length..]}"),
        _ => data,
    };
}
