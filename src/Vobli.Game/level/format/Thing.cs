namespace Vobli;

/// <summary>One object that a level's file puts on a cell, with its full description from the legend.</summary>
internal sealed record Thing(string Name, int X, int Y, Data Description)
{
    /// <summary>Keys that are the object's own, as in any template.</summary>
    private static readonly string[] ObjectKeys = ["extends", "order", "sprite", "scale", "palette", "active", "components", "children"];

    /// <summary>Keys that the format itself reads. All remaining keys are fields of the tile's component.</summary>
    private static readonly string[] FormatKeys = ["as", "name", "at", "offset", "ground", "listed", "leads", "secret", "fills"];

    /// <summary>The setting of the level that is to refer to this object.</summary>
    public string? ListedIn => Description.Find("listed")?.Text;

    /// <summary>False for a description that only chooses the cell's ground.</summary>
    public static bool IsObject(Data description) => description.Without(FormatKeys).Entries.Count > 0;

    public Data AsObject()
    {
        var write = new DataWriter(Description.Source);
        Data own = Data.Map(Description.Source, Description.Entries.Where(entry => ObjectKeys.Contains(entry.Key.Text)));
        Data fields = Description.Without([.. ObjectKeys, .. FormatKeys]);
        Data placed = own.Over(write.Map(("position", RoomPlan.Corner(X, Y))));
        // The component is written even with no fields, so that what it lacks is told at the line that put it here.
        Data? named = Description.Find("as");
        return fields.Entries.Count == 0 && named is null
            ? placed
            : placed.Over(write.Map(("components", write.Map((named?.Text ?? nameof(TileElement), fields)))));
    }
}
