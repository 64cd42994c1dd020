/*
 * Runs real processes of the game's workbench over one temporary folder to check that copies
 * saving side by side do not lose each other's values. A copy prints "loaded" when it has read the
 * file, takes lines of a key and a number through Tell, and answers "saved" with the key. Await
 * holds the test until such a line has come, which fixes the order of the saves. Waiting for
 * "loaded" first matters, because a copy must hold the old values before another one changes them.
 */
using System.Text.Json.Nodes;

namespace Vobli.Tests;

public sealed class SharedFolderTests
{
    private const int SavesEach = 200;

    [Fact]
    public void A_copy_saves_only_what_it_changed_over_what_another_copy_saved_since_it_started()
    {
        using var folder = new TempFolder((Preferences.FileName, """{ "musicVol": 40, "sfxVol": 40, "vobli_feathers": 2 }"""));
        using Launched first = Copy(folder), second = Copy(folder);
        Await(first, "loaded");
        Await(second, "loaded");

        second.Tell("musicVol 30");
        Await(second, "saved musicVol");
        // This copy still remembers the 40 for "musicVol" from its start. If it saved all it
        // knows, the 30 just saved by the other would be lost.
        first.Tell("sfxVol 30");
        Await(first, "saved sfxVol");
        second.Tell("vobli_feathers 3");
        Await(second, "saved vobli_feathers");

        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{ "musicVol": 30, "sfxVol": 30, "vobli_feathers": 3 }"""), Stored(folder)));
    }

    [Theory]
    [InlineData("vobli_feathers", 5, 6)] // a feather found here counts on from those found there
    [InlineData("vobli_world_1_best", 3, 3)] // a level won here that is below the best won there lowers nothing
    public void What_a_copy_works_out_from_a_value_starts_from_what_another_copy_saved_since(string key, int savedThere, int kept)
    {
        using var folder = new TempFolder((Preferences.FileName, $$"""{ "{{key}}": 1 }"""));
        using (StoringEngine.In(folder.Path))
        {
            // The engine here has already started with the value 1 before the other copy saves a
            // newer one.
            using (Launched other = Copy(folder))
            {
                Await(other, "loaded");
                other.Tell($"{key} {savedThere}");
                Await(other, $"saved {key}");
            }

            // As the game keeps a feather found, and a level won when it is better than the best.
            int here = key == "vobli_feathers" ? Preferences.GetInt(key, 0) + 1 : Math.Max(Preferences.GetInt(key, -1), 2);
            // Working from the 1 of the start would give 2 in both rows. From the newer value it
            // is 5 + 1 = 6 for the feathers, and the larger of 3 and 2, so 3, for the level.
            Preferences.SetNumber(key, here);
            Preferences.Save();
        }

        Assert.Equal(kept, (int)Stored(folder)[key]!);
    }

    [Fact]
    public void Saves_of_two_copies_at_once_never_interleave()
    {
        using var folder = new TempFolder();
        using Launched first = Copy(folder), second = Copy(folder);
        Await(first, "loaded");
        Await(second, "loaded");

        // All lines are sent without waiting for answers, so that the saves of the two copies
        // overlap. Every save has a key of its own, so a copy that wrote back an outdated file
        // would leave a key missing.
        first.Tell([.. Enumerable.Range(0, SavesEach).Select(save => $"first{save} {save}")]);
        second.Tell([.. Enumerable.Range(0, SavesEach).Select(save => $"second{save} {save}")]);
        Await(first, $"saved first{SavesEach - 1}");
        Await(second, $"saved second{SavesEach - 1}");

        JsonObject stored = Stored(folder).AsObject();
        string[] lost = [.. new[] { "first", "second" }
            .SelectMany(copy => Enumerable.Range(0, SavesEach).Select(save => $"{copy}{save}"))
            .Where(key => !stored.ContainsKey(key))];
        Assert.True(lost.Length == 0, $"{lost.Length} of {2 * SavesEach} saves were lost: {string.Join(", ", lost.Take(10))}");
    }

    private static Launched Copy(TempFolder folder) =>
        new(Path.Combine(AppContext.BaseDirectory, "Vobli.Workbench"), ["save-told", folder.Path]);

    private static void Await(Launched copy, string line) => copy.Await(() => copy.Lines.Contains(line));

    private static JsonNode Stored(TempFolder folder) =>
        JsonNode.Parse(File.ReadAllBytes(Path.Combine(folder.Path, Preferences.FileName)))!;
}
