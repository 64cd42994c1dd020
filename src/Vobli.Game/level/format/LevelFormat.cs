/*
 * Expands a level path into a template. Expand reads the merged level file, builds a RoomPlan from
 * it, checks the room's references, and only then assembles the background, things and secret
 * covers as children. Settings and objects written in the file are laid over the derived ones, so
 * the file wins wherever both give a key.
 */
namespace Vobli;

/// <summary>Turns the grids of characters under <c>levels/</c> into the templates "Levels/…". See docs/levels.md.</summary>
public sealed class LevelFormat : ITemplateFormat
{
    public const string PathPrefix = "Levels/";

    public IEnumerable<string> Paths(ContentFiles files) => files.List(LevelFile.Folder, ".yaml").Select(name => PathPrefix + name);

    public Data? Expand(string path, ContentLibrary content)
    {
        // A path without the prefix yields an empty name, and so null, just as an unknown level
        // does.
        string name = path.StartsWith(PathPrefix, StringComparison.Ordinal) ? path[PathPrefix.Length..] : "";
        if (name.Length == 0 || LevelFile.Read(content.Files, name) is not { } file)
        {
            return null;
        }

        var plan = new RoomPlan(file);
        new RoomReferences(name, content).Check(plan, file);
        var write = new DataWriter(file.Source);
        Data children = write.Map(
        [
            ("background", new Landscape(plan, file).Background()),
            .. plan.Things.Select(thing => (thing.Name, thing.AsObject())),
            .. SecretCovers.Of(plan, file),
        ]);
        Data settings = (file.Find("settings") ?? write.Map()).Over(DerivedSettings(plan, write));
        Data objects = Data.Map(file.Source, (file.Find("objects")?.Entries ?? []).Select(each => (each.Key, OnItsCell(each.Value))));
        return write.Map(("components", write.Map((nameof(LevelConfig), settings))), ("children", objects.Over(children)));
    }

    /// <summary>The settings that follow from the grid, among them the lists that certain tiles ask to be in.</summary>
    private static Data DerivedSettings(RoomPlan plan, DataWriter write)
    {
        // Things are grouped by the setting they ask to be listed in, each as a relative path such
        // as "./3,2". A group of one becomes a plain value, not a list.
        var lists = plan.Things.Where(thing => thing.ListedIn is not null).GroupBy(thing => thing.ListedIn!, thing => $"./{thing.Name}");
        return write.Map(
        [
            ("background", "./background"),
            ("particlesPosition", RoomPlan.Corner(plan.Width, plan.Height) / 2),
            .. lists.Select(list => (list.Key, list.Count() == 1 ? write.Value(list.First()) : write.List(list))),
        ]);
    }

    /// <summary>
    /// Replaces "cell" by the position of that cell's corner. A "position" that the object already
    /// has is kept.
    /// </summary>
    private static Data OnItsCell(Data extra) => extra.IsMap && extra.Find("cell")?.AsVector2() is { } cell
        ? extra.Without("cell").Over(new DataWriter(extra.Source).Map(("position", RoomPlan.Corner(cell.X, cell.Y))))
        : extra;
}
