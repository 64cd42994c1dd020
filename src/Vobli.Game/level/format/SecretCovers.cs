/*
 * Builds one Tiles/Secret object for each entrance in the plan, with a false wall as a child for
 * each cell it hides. Of checks the areas at once, when it is called, but makes the covers lazily:
 * Cover runs for an entrance only as the result is enumerated.
 */
namespace Vobli;

/// <summary>Makes the false walls that hide a level's secret passages.</summary>
internal static class SecretCovers
{
    /// <summary>One for each entrance. It covers that cell and the areas under <c>secrets</c> in which it lies.</summary>
    public static IEnumerable<(string Name, object Cover)> Of(RoomPlan plan, Data file)
    {
        IReadOnlyList<Data> areas = file.Find("secrets")?.Items ?? [];
        if (areas.FirstOrDefault(area => !RoomPlan.CellsIn(area).Intersect(plan.SecretEntrances).Any()) is { } closed)
        {
            throw closed.Error("this secret has no entrance in it");
        }

        return plan.SecretEntrances.Select(entrance =>
        {
            // Areas that share this entrance are merged. Union drops repeated cells and adds the
            // entrance itself, so an entrance outside every area still gets a cover of one cell.
            var hidden = areas.Select(RoomPlan.CellsIn).Where(area => area.Contains(entrance)).SelectMany(area => area);
            return ($"secret {entrance.X},{entrance.Y}", (object)Cover(
                plan, new DataWriter(file.Source), entrance, hidden.Union([entrance])));
        });
    }

    private static Data Cover(RoomPlan plan, DataWriter write, (int X, int Y) entrance, IEnumerable<(int X, int Y)> cells)
    {
        Data wall = plan.Legend.Describe(write.Value("false_wall"));
        // Children sit relative to the entrance: with the entrance at 4,2, cell 6,3 keeps the name
        // "6,3" but gets the offset 2,1.
        var walls = cells.OrderBy(cell => cell.Y)
            .Select(cell => new Thing($"{cell.X},{cell.Y}", cell.X - entrance.X, cell.Y - entrance.Y, plan.Varied(wall)))
            .Select(thing => (thing.Name, (object)thing.AsObject()));
        Data trigger = write.Map(("columnToDestroy", entrance.X), ("betweenY", true), ("minY", entrance.Y), ("maxY", entrance.Y));
        return write.Map(
            ("extends", "Tiles/Secret"),
            ("position", RoomPlan.Corner(entrance.X, entrance.Y)),
            ("components", write.Map(("Secret", trigger))),
            ("children", write.Map(("cover", write.Map(("children", write.Map(walls)))))));
    }
}
