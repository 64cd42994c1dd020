namespace Vobli;

/// <summary>
/// Holds what a room names elsewhere to what exists: the rooms and cells that its ways out lead to, and the texts that it shows.
/// Any of these would load and play, and fail only when the duck goes that way or reads that sign.
/// </summary>
/// <param name="name">The room's name under the levels' folder, such as "Story/Level1_2_1".</param>
internal sealed class RoomReferences(string name, ContentLibrary content)
{
    /// <summary>A way out names a room beside its own, in the same folder.</summary>
    private string Folder => name[..(name.LastIndexOf('/') + 1)];

    public void Check(RoomPlan plan, Data file)
    {
        foreach (Data description in plan.Things.Select(thing => thing.Description))
        {
            if (description.Find("targetLevel") is { } room)
            {
                CheckWayOut(room, description.Find("targetPosition"));
            }

            CheckTexts(description.Find("textsToShow"));
        }

        CheckTexts(file.Find("settings")?.Find("textsToShow"));
    }

    private void CheckWayOut(Data room, Data? cell)
    {
        var target = Data.Value(room.Source, Folder + room.Text);
        if (!LevelFile.Exists(content.Files, target.Text))
        {
            throw room.Error($"the way out leads to no room '{room.Text}'");
        }

        if (cell?.AsVector2() is { } position && LevelFile.GridOf(content.Files, target) is { } grid)
        {
            string[] rows = RoomPlan.RowsOf(grid);
            var (x, y) = ((int)position.X, (int)position.Y);
            if (y < 0 || y >= rows.Length || x < 0 || x >= rows.Max(row => row.Length))
            {
                throw cell.Error($"'{room.Text}' has no cell {(x, y)}");
            }
        }
    }

    /// <summary>Pages are checked against the English texts, which every other language follows.</summary>
    private void CheckTexts(Data? pages)
    {
        foreach (Data key in (pages?.OneOrMany() ?? []).Where(page => page.IsMap).Select(page => page["textToShow"]))
        {
            if (!content.Texts(Localisation.BaseLanguage).ContainsKey(key.Text))
            {
                throw key.Error($"no text has the key '{key.Text}'");
            }
        }
    }
}
