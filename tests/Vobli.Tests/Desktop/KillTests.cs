/*
 * Checks that saving survives sudden death. In each of four folders, side by side, two Workbench
 * processes save into one preferences file while the test reads it, and are then killed at uneven
 * moments. Saves judges the file after each read and each kill, and the broken ones are counted
 * across the folders and reported together at the end.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vobli.Tests;

public sealed class KillTests
{
    private const int Folders = 4;
    private const int KillsEach = 25;
    private const int ReadsEach = 10;
    private const int Progress = 7;
    private const int Broken = -1;

    [WindowFact]
    public void Two_copies_killed_while_saving_into_one_folder_never_lose_progress_nor_show_part_of_a_file()
    {
        int brokenReads = 0, brokenKills = 0;
        Parallel.For(0, Folders, seed =>
        {
            using var folder = new TempFolder((Preferences.FileName, $$"""{ "progress": {{Progress}}, "saves": 0 }"""));
            string path = Path.Combine(folder.Path, Preferences.FileName);
            // The folder's number is the seed, so the pauses are the same in each run, though the
            // timing of the processes is not.
            var random = new Random(seed);
            int before = 0;
            for (int kill = 0; kill < KillsEach; kill++)
            {
                Launched[] savers = [Saver(folder), Saver(folder)];
                try
                {
                    // Both copies must have reported a save before the killing starts, or there
                    // would be no last line to parse below.
                    Assert.True(SpinWait.SpinUntil(() => savers.All(saver => saver.Lines.Length > 0), TimeSpan.FromMinutes(1)));
                    for (int read = 0; read < ReadsEach; read++)
                    {
                        // The folders run on several threads, so the shared counts are changed
                        // only by Interlocked.
                        Interlocked.Add(ref brokenReads, Saves(path) is null ? 1 : 0);
                        Thread.Sleep(random.Next(3));
                    }

                    Thread.Sleep(random.Next(10));
                }
                finally
                {
                    // The second copy lives up to 2 milliseconds longer, so it may be saving just
                    // as the first one dies.
                    savers[0].Dispose();
                    Thread.Sleep(random.Next(3));
                    savers[1].Dispose();
                }

                // Each copy started from the last round's number and saved at least once, and one more than it said at most.
                int kept = Saves(path) ?? Broken;
                int mostSaid = savers.Max(saver => int.Parse(saver.Lines[^1]));
                // If the last round ended at 10 and the copies said 14 and 12, a number from 11 to
                // 15 passes. 15 is a save that was made but not yet reported when the kill came.
                if (kept <= before || kept > mostSaid + 1)
                {
                    Interlocked.Increment(ref brokenKills);
                    // The file is made whole again, so that one broken kill is not counted once
                    // more in the next round.
                    File.WriteAllText(path, $$"""{ "progress": {{Progress}}, "saves": {{mostSaid}} }""");
                    kept = mostSaid;
                }

                before = kept;
            }
        });

        (int reads, int kills) = (Folders * KillsEach * ReadsEach, Folders * KillsEach);
        Assert.True(brokenReads + brokenKills == 0, $"{brokenReads} of {reads} reads and {brokenKills} of {kills} kills met a broken file");
    }

    private static Launched Saver(TempFolder folder) =>
        new(Path.Combine(AppContext.BaseDirectory, "Vobli.Workbench"), ["keep-saving", folder.Path]);

    /// <summary>The number of saves in a whole file that kept the progress; null for any other file, or one that cannot be read.</summary>
    private static int? Saves(string path)
    {
        try
        {
            JsonNode? stored = JsonNode.Parse(File.ReadAllBytes(path));
            return stored is JsonObject && (int?)stored["progress"] == Progress ? (int?)stored["saves"] : null;
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            return null;
        }
    }
}
