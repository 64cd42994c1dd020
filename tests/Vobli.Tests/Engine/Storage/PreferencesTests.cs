/*
 * Checks how the settings file fares when it is damaged, unreadable, locked, replaced by something
 * else or put on a failing disk. The tests run over one of three kinds of storage: the in-memory
 * Stored files of a HeadlessMachine, a real temporary folder, or one of the fake disks at the end.
 * Preferences is static and works on the engine that is open, so an engine is built before a value
 * is touched and disposed before the next one starts. What is then judged is the stored file, the
 * backup beside it and the warnings, which land in machine.Lines or, for StoringEngine.In, in the
 * error log of the folder.
 */
using System.Text.Json.Nodes;
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class PreferencesTests
{
    /// <summary>
    /// None of these texts is a JSON object as a whole, so nothing in them is used. The first lacks
    /// only its closing brace, yet its readable 7 is passed over and the default 100 holds. The
    /// third is valid JSON, but an array.
    /// </summary>
    [Theory]
    [InlineData("{ \"musicVol\": 7")]
    [InlineData("\0\u00ff garbage")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_and_the_defaults_hold(string text)
    {
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = text } });

        Assert.Equal(100, Preferences.GetInt("musicVol", 100));
        Assert.Equal(text, engine.Machine.Stored[Preferences.BackupName]);
        Assert.Contains($"kept as {Preferences.BackupName}", Assert.Single(engine.Machine.Lines));
    }

    /// <summary>
    /// Here the file is a JSON object, so it is judged entry by entry and one bad entry costs only
    /// itself. In the last case both entries say 70, and still the key falls back to 100, because
    /// neither of the two is preferred.
    /// </summary>
    [Theory]
    [InlineData("\"musicVol\": \"70\"")]
    [InlineData("\"musicVol\": 70.5")]
    [InlineData("\"musicVol\": true")]
    [InlineData("\"musicVol\": { \"value\": 70 }")]
    [InlineData("\"musicVol\": null")]
    [InlineData("\"musicVol\": 70, \"musicVol\": 70")]
    public void A_value_that_is_not_a_whole_number_or_a_key_given_twice_is_damage_and_the_good_values_still_count(string wrong)
    {
        // With two dollar signs, single braces belong to the JSON and only the doubled ones insert
        // a value.
        string text = $$"""{ "sfxVol": 40, {{wrong}}, "vobli_feathers": 3 }""";
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = text } });

        Assert.Equal(text, engine.Machine.Stored[Preferences.BackupName]);
        Assert.Equal((40, 100, 3), (Stored("sfxVol", 100), Stored("musicVol", 100), Stored("vobli_feathers", 0)));
        // The test never saves, so the engine itself has rewritten the file with the two sound
        // entries left. DeepEquals compares structure, so spacing does not matter.
        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{ "sfxVol": 40, "vobli_feathers": 3 }"""), JsonNode.Parse(engine.Machine.Stored[Preferences.FileName])));
    }

    [Fact]
    public void Whole_numbers_texts_and_fractions_come_back_after_a_restart_as_they_were_stored()
    {
        var first = new HeadlessMachine();
        using (new TestEngine(first))
        {
            Prefs.SetInt("vobli_feathers", 5);
            Prefs.SetString("t", "hello");
            Prefs.SetFloat("f", 0.37f);
        }

        // A new machine over the files that the first one left stands for the restart. The first
        // engine is already disposed, so the values can only come from the file.
        using var second = new TestEngine(new HeadlessMachine { Stored = first.Stored });

        Assert.Equal((5, "hello", 0.37f), (Prefs.GetInt("vobli_feathers", 0), Prefs.GetString("t", ""), Prefs.GetFloat("f", 0)));
        // No warning and no second file means that the text and the fraction were not taken for
        // damage on the way back.
        Assert.Empty(second.Machine.Lines);
        Assert.Equal([Preferences.FileName], second.Machine.Stored.Keys);
    }

    /// <summary>
    /// Whether an entry is sound depends on its key as well as its kind. The game keeps no whole
    /// number under "t" or "f", so a text or a fraction is fine there, while "sfxVol": 0.37 is
    /// damage. A truth value, null, an object, an array or a repeated key is damage even under "t".
    /// </summary>
    [Theory]
    [InlineData("\"t\": \"hello\"", false)]
    [InlineData("\"f\": 0.37", false)]
    [InlineData("\"f\": -1.25e-3", false)]
    [InlineData("\"vobli_world_3_best\": 1.5", true)]
    [InlineData("\"vobli_feathers\": \"5\"", true)]
    [InlineData("\"vobli_story_first_time\": 0.5", true)]
    [InlineData("\"vobli_first_time\": \"1\"", true)]
    [InlineData("\"sfxVol\": 0.37", true)]
    [InlineData("\"language\": \"en\"", true)]
    [InlineData("\"t\": true", true)]
    [InlineData("\"t\": null", true)]
    [InlineData("\"t\": { \"a\": 1 }", true)]
    [InlineData("\"t\": [\"a\"]", true)]
    [InlineData("\"t\": \"a\", \"t\": \"a\"", true)]
    public void Only_a_text_or_a_fraction_under_a_key_that_the_game_keeps_no_whole_number_under_is_sound(string entry, bool damaged)
    {
        string text = $$"""{ "musicVol": 40, {{entry}} }""";
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = text } });

        Assert.Equal(40, Stored("musicVol", 100));
        // GetValueOrDefault gives null when there is no backup, so the sound rows also demand that
        // none was made.
        Assert.Equal(damaged ? text : null, engine.Machine.Stored.GetValueOrDefault(Preferences.BackupName));
        Assert.Equal(damaged ? 1 : 0, engine.Machine.Lines.Count);
    }

    /// <summary>
    /// JSON has no way to write these three numbers, so letting one in would make the whole file
    /// impossible to save.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_fraction_that_cannot_be_written_is_refused_with_one_warning_and_stops_no_later_save(float fraction)
    {
        using var engine = new TestEngine();
        Prefs.SetFloat("f", 0.5f);

        // The refused value leaves the stored 0.5 under "f" alone, and "g" never comes to exist.
        // The second refusal adds no second warning.
        Prefs.SetFloat("f", fraction);
        Prefs.SetFloat("g", fraction);
        Prefs.SetInt("vobli_feathers", 3);

        JsonNode saved = JsonNode.Parse(engine.Machine.Stored[Preferences.FileName])!;
        // A missing key reads as null from the JSON object, which is how "g" is shown to be absent
        // from the file. The 3 proves that the save after the refusals went through.
        Assert.Equal((0.5f, 3, null), ((float?)saved["f"], (int?)saved["vobli_feathers"], saved["g"]));
        Assert.Equal((0.5f, -1f), (Prefs.GetFloat("f", 0), Prefs.GetFloat("g", -1)));
        Assert.Contains("cannot be kept", Assert.Single(engine.Machine.Lines));
    }

    [Fact]
    public void Values_of_the_wrong_size_or_kind_do_no_harm()
    {
        // Numbers beyond the range of an int stop at its ends, so 1e30 reads as int.MaxValue and
        // -1e30 as int.MinValue, and 7.0 counts as the whole number 7. The text and the array give
        // the fallback 5. The array alone is enough to make the file count as damaged.
        string text = """{ "a": 1e30, "b": "x", "c": [], "d": -1e30, "e": 7.0 }""";
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = text } });

        Assert.Equal(
            (int.MaxValue, 5, 5, int.MinValue, 7),
            (Stored("a", 5), Stored("b", 5), Stored("c", 5), Stored("d", 5), Stored("e", 5)));
        Assert.Equal(text, engine.Machine.Stored[Preferences.BackupName]);
    }

    [Fact]
    public void Each_damaged_file_is_kept_byte_for_byte_under_a_name_of_its_own()
    {
        // This creates a folder at the name that the third backup would get, so that name is taken
        // by something that is not even a file.
        using var folder = new TempFolder(("preferences.damaged.3.json/in the way", ""));
        // These bytes are not valid UTF-8. Turning them into text and back would change them, so
        // only a backup made from the raw bytes can match.
        byte[][] damaged =
        [
            [.. "{ \"musicVol\": "u8, 0xFF, 0xC3],
            [.. "{ \"sfxVol\": \""u8, 0xC3, 0x28, .. "\" }"u8],
            [0xEF, 0xBB, 0xBF, 0x80],
        ];
        // Each round is one start of the game over the same folder. Earlier backups stay there, so
        // the next one has to find a free name.
        foreach (byte[] bytes in damaged)
        {
            File.WriteAllBytes(Path.Combine(folder.Path, Preferences.FileName), bytes);
            StoringEngine.In(folder.Path).Dispose();
        }

        // The numbering starts at 2 after the plain name and steps over 3, where the folder is, so
        // the third backup gets 4.
        string[] backups = [Preferences.BackupName, "preferences.damaged.2.json", "preferences.damaged.4.json"];
        Assert.Equal(damaged, backups.Select(name => File.ReadAllBytes(Path.Combine(folder.Path, name))));
        string[] warnings = ErrorLog(folder);
        Assert.Equal(backups.Length, warnings.Length);
        Assert.All(backups.Zip(warnings), pair => Assert.Contains($"kept as {pair.First},", pair.Second));
    }

    [Theory]
    [InlineData("a key that is not UTF-8")]
    [InlineData("a key with half a surrogate pair")]
    [InlineData("a text that is not UTF-8")]
    [InlineData("a text with half a surrogate pair")]
    public void A_key_or_a_text_that_is_not_text_is_damage_kept_byte_for_byte_and_the_sound_values_are_still_read(string what)
    {
        byte[] bytes = what switch
        {
            "a key that is not UTF-8" => [.. "{ \"musicVol\": 40, \"caf"u8, 0xE9, .. "\": 1 }"u8],
            "a key with half a surrogate pair" => [.. "{ \"musicVol\": 40, \"\\ud800\": 1 }"u8],
            "a text that is not UTF-8" => [.. "{ \"musicVol\": 40, \"t\": \"caf"u8, 0xE9, .. "\" }"u8],
            _ => [.. "{ \"musicVol\": 40, \"t\": \"\\udc00\" }"u8],
        };
        using var folder = new TempFolder();
        File.WriteAllBytes(Path.Combine(folder.Path, Preferences.FileName), bytes);

        using (StoringEngine.In(folder.Path))
        {
            Assert.Equal(40, Stored("musicVol", 100));
        }

        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(folder.Path, Preferences.BackupName)));
        Assert.Contains($"kept as {Preferences.BackupName}", Assert.Single(ErrorLog(folder)));
        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{ "musicVol": 40 }"""), JsonNode.Parse(File.ReadAllBytes(Path.Combine(folder.Path, Preferences.FileName)))));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_kept_aside_is_never_replaced_and_no_backup_is_claimed()
    {
        var machine = new HeadlessMachine();
        var disk = new FullDisk("""{ "sfxVol": 40, "musicVol": "loud" }"""u8.ToArray());
        using (new StoringEngine(machine, disk))
        {
            // The backup has already failed, so the damaged bytes on the disk are the only copy.
            // Neither the start nor this save may write over them, even though there is a changed
            // value to keep.
            Preferences.SetNumber("musicVol", 70);
            Preferences.Save();

            Assert.Equal(40, Preferences.GetInt("sfxVol", 100));
            Assert.Empty(disk.Replaced);
            Assert.Contains("damaged and cannot be kept aside: No space left on device.", Assert.Single(machine.Lines));
        }
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_replaced_is_kept_aside_once_and_not_again_by_every_save()
    {
        var machine = new HeadlessMachine();
        var disk = new StuckDisk("""{ "sfxVol": 40, "musicVol": "loud" }"""u8.ToArray());
        using (new StoringEngine(machine, disk))
        {
            // The disk hands out the same damaged bytes at every read, so each save meets the
            // damage anew. Made would list a second backup if one of them kept the file aside
            // again.
            Preferences.SetNumber("musicVol", 70);
            Preferences.Save();
            Preferences.Save();
        }

        Assert.Equal([Preferences.BackupName], disk.Made);
        Assert.Contains($"kept as {Preferences.BackupName}", Assert.Single(machine.Lines));
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a file that fails to read")]
    public void A_file_that_cannot_be_read_is_left_as_it_is_and_said_so_once_also_in_the_error_log(string what)
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, Preferences.FileName);
        if (what == "a folder")
        {
            // Writing a file below the name turns the name itself into a folder.
            folder.Write($"{Preferences.FileName}/progress", "kept");
        }
        else
        {
            // Reading the process's own memory from its start fails with an I/O error, whoever reads it.
            File.CreateSymbolicLink(path, "/proc/self/mem");
        }

        using (StoringEngine.In(folder.Path))
        {
            Preferences.SetNumber("musicVol", 70);
            Preferences.Save();
            Preferences.Save();
        }

        Assert.Equal(what == "a folder", Directory.Exists(path));
        Assert.Equal(what == "a folder" ? null : "/proc/self/mem", new FileInfo(path).LinkTarget);
        // Besides the error log nothing was added, so no backup, draft or lock is left in the
        // folder.
        Assert.Equal([ConsoleLog.FileName, Preferences.FileName], Entries(folder));
        Assert.Contains($"{Preferences.FileName} cannot be read", Assert.Single(ErrorLog(folder)));
    }

    [Theory]
    [InlineData("a pipe", null)]
    [InlineData("a link to a device", "/dev/null")]
    [InlineData("a link to a folder", "elsewhere")]
    public void What_is_not_a_regular_file_once_its_links_are_followed_is_left_as_it_is_and_said_so_once(string what, string? target)
    {
        using var folder = new TempFolder(("elsewhere/progress", "kept"));
        string path = Path.Combine(folder.Path, Preferences.FileName);
        if (what == "a pipe")
        {
            // Nothing ever writes into it, so a read that opens it waits for ever.
            new Launched("mkfifo", [path]).Exits(0).Dispose();
        }
        else
        {
            // The target "elsewhere" is relative, so it is resolved from the folder of the link
            // and leads to the folder made above.
            File.CreateSymbolicLink(path, target!);
        }

        using (StoringEngine.In(folder.Path))
        {
            Assert.Equal(100, Stored("musicVol", 100));
            Preferences.SetNumber("musicVol", 70);
            Preferences.Save();
        }

        Assert.Equal(["elsewhere", ConsoleLog.FileName, Preferences.FileName], Entries(folder));
        // For the pipe, no link target and a length of 0 show that no saved file took its place.
        // For the links the target is compared, and the length is not looked at.
        Assert.Equal((target, 0L), (new FileInfo(path).LinkTarget, target is null ? new FileInfo(path).Length : 0));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.Path, "elsewhere/progress")));
        Assert.Contains("is not a regular file", Assert.Single(ErrorLog(folder)));
    }

    [Fact]
    public void Deleting_every_key_reaches_the_file_with_the_next_save_and_keeps_none_that_another_copy_saved_meanwhile()
    {
        const string First = """{ "musicVol": 40, "vobli_feathers": 2 }""";
        using var engine = new TestEngine(new HeadlessMachine { Stored = { [Preferences.FileName] = First } });

        Prefs.DeleteAll();
        // Deleting clears the values in memory at once, but the file stays as it was until
        // something is saved.
        Assert.Equal((100, First), (Prefs.GetInt("musicVol", 100), engine.Machine.Stored[Preferences.FileName]));
        // Another copy of the game saves between the deletion and the next save, and adds a key
        // that this engine has not seen.
        engine.Machine.Stored[Preferences.FileName] = """{ "musicVol": 40, "vobli_feathers": 2, "sfxVol": 10 }""";
        Prefs.SetInt("language", 3);

        // The deletion is applied to what the file holds at the save, so "sfxVol": 10 goes too and
        // only the key set afterwards remains.
        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{ "language": 3 }"""), JsonNode.Parse(engine.Machine.Stored[Preferences.FileName])));
        Assert.Equal(100, Prefs.GetInt("sfxVol", 100));
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("a pipe")]
    public void What_the_file_holds_when_it_is_saved_is_read_with_the_checks_of_the_start(string what)
    {
        byte[] damaged = """{ "musicVol": 30, "sfxVol": "loud", "vobli_feathers": 4 }"""u8.ToArray();
        using var folder = new TempFolder((Preferences.FileName, """{ "musicVol": 40 }"""));
        string path = Path.Combine(folder.Path, Preferences.FileName);
        // The file is sound when the engine starts, so whatever is found wrong later is found by a
        // save.
        using (StoringEngine.In(folder.Path))
        {
            // Meanwhile, something else is put at the name.
            if (what == "damaged")
            {
                File.WriteAllBytes(path, damaged);
            }
            else
            {
                File.Delete(path);
                new Launched("mkfifo", [path]).Exits(0).Dispose();
            }

            // There are two saves so that a second backup or a second warning would show.
            Preferences.SetNumber("vobli_feathers", 5);
            Preferences.Save();
            Preferences.SetNumber("vobli_feathers", 6);
            Preferences.Save();
        }

        string warning = Assert.Single(ErrorLog(folder));
        if (what == "damaged")
        {
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Path, Preferences.BackupName)));
            // The 30 comes from the file found at the save and not from the 40 read at the start.
            // The 6 is this engine's own value over the 4 found there, and the text under "sfxVol"
            // is dropped.
            Assert.True(JsonNode.DeepEquals(
                JsonNode.Parse("""{ "musicVol": 30, "vobli_feathers": 6 }"""), JsonNode.Parse(File.ReadAllBytes(path))));
            Assert.Contains($"kept as {Preferences.BackupName}", warning);
        }
        else
        {
            Assert.Equal((null, 0L), (new FileInfo(path).LinkTarget, new FileInfo(path).Length));
            Assert.Contains("is not a regular file", warning);
        }
    }

    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a link to nothing")]
    public void The_lock_of_the_folder_is_never_taken_through_a_link_planted_at_its_name(string what)
    {
        using var folder = new TempFolder(("elsewhere/precious", "keep me"));
        // Opening a lock file through a link to nothing would create the target, so that case is
        // tried beside a link to an existing file.
        string target = Path.Combine(folder.Path, what == "a link to a file" ? "elsewhere/precious" : "elsewhere/missing");
        File.CreateSymbolicLink(Path.Combine(folder.Path, FolderStorage.LockName), target);
        var machine = new HeadlessMachine();
        var storage = new FolderStorage(folder.Path, machine);

        // Without the lock, Update must write nothing and return false. The second call checks
        // that the warning is not repeated.
        Assert.False(storage.Update("saved", _ => "new"u8.ToArray()));
        Assert.False(storage.Update("saved", _ => "newer"u8.ToArray()));

        // There is no "saved" among the entries, and the link is still at its name. The next check
        // shows that "missing" was not created through it either.
        Assert.Equal(["elsewhere", FolderStorage.LockName], Entries(folder));
        Assert.Equal(["precious"], Directory.GetFileSystemEntries(Path.Combine(folder.Path, "elsewhere")).Select(Path.GetFileName));
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.Path, "elsewhere/precious")));
        Assert.Contains("is not a regular file", Assert.Single(machine.Lines));
    }

    [Fact]
    public void A_lock_held_for_too_long_costs_one_save_and_one_warning_and_what_was_changed_is_saved_next_time()
    {
        using var folder = new TempFolder((Preferences.FileName, """{ "musicVol": 40 }"""));
        using (StoringEngine.In(folder.Path))
        {
            // The test takes the lock of the folder itself for the length of the first save, and
            // lets go of it before the second.
            using (FolderLock.Take(Path.Combine(folder.Path, FolderStorage.LockName), TimeSpan.Zero))
            {
                Preferences.SetNumber("sfxVol", 30);
                Preferences.Save();
            }

            Assert.Contains("""{ "musicVol": 40 }""", File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)));
            // Only the feathers are set here. The 30 for "sfxVol" must still be waiting from the
            // failed save, or it would be missing from the file below.
            Preferences.SetNumber("vobli_feathers", 2);
            Preferences.Save();
        }

        Assert.True(JsonNode.DeepEquals(
            JsonNode.Parse("""{ "musicVol": 40, "sfxVol": 30, "vobli_feathers": 2 }"""),
            JsonNode.Parse(File.ReadAllBytes(Path.Combine(folder.Path, Preferences.FileName)))));
        Assert.Contains("has held", Assert.Single(ErrorLog(folder)));
    }

    [Fact]
    public void A_folder_whose_name_is_too_long_to_keep_a_file_in_is_told_once_and_as_that()
    {
        using var temp = new TempFolder();
        var machine = new HeadlessMachine();
        // Common file systems allow 255 bytes in a name, so a folder with a name of 300 letters
        // cannot be made.
        var storage = new FolderStorage(Path.Combine(temp.Path, new string('a', 300)), machine);
        using (new StoringEngine(machine, storage))
        {
            Preferences.SetNumber("musicVol", 70);
            Preferences.Save();
            Preferences.Save();
        }

        string warning = Assert.Single(machine.Lines);
        Assert.Contains("cannot be kept in", warning);
        // Those words belong to a file that exists and is spared. Here there is no file at all,
        // and the warning must not suggest one.
        Assert.DoesNotContain("left as it is", warning);
    }

    [Fact]
    public void A_save_that_cannot_finish_leaves_what_has_the_name_whole_and_no_draft_and_warns_once()
    {
        // The name belongs to a folder with something in it, so a finished draft cannot be moved
        // there. The save fails at its last step, when the draft would otherwise be left behind.
        using var folder = new TempFolder(("saved/in the way", "old"));
        var machine = new HeadlessMachine();
        var storage = new FolderStorage(folder.Path, machine);

        storage.Write("saved", "new"u8);
        storage.Write("saved", "newer"u8);

        Assert.Equal("old", File.ReadAllText(Path.Combine(folder.Path, "saved/in the way")));
        Assert.Equal(["saved"], Entries(folder));
        Assert.Single(machine.Lines);
    }

    [Fact]
    public void A_save_never_writes_through_a_link_planted_where_a_draft_might_go()
    {
        using var folder = new TempFolder(("precious", "keep me"));
        // A writer that used this easily foreseen draft name would follow the link and overwrite
        // "precious".
        File.CreateSymbolicLink(Path.Combine(folder.Path, Preferences.FileName + ".tmp"), Path.Combine(folder.Path, "precious"));
        var machine = new HeadlessMachine();

        new FolderStorage(folder.Path, machine).Write(Preferences.FileName, "{}"u8);

        Assert.Equal("keep me", File.ReadAllText(Path.Combine(folder.Path, "precious")));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder.Path, Preferences.FileName)));
        Assert.Empty(machine.Lines);
    }

    [Fact]
    public void Drafts_that_a_killed_copy_left_are_cleared_but_not_one_being_written()
    {
        // A draft is cleared only if it belongs to the name being written and is old. The first
        // one is both. The second was made just now, so another copy may still be writing it, and
        // the third belongs to "other", which is not being saved.
        using var folder = new TempFolder(
            ("saved.0123456789ab.draft", "killed"), ("saved.ba9876543210.draft", "being written"), ("other.0123456789ab.draft", ""));
        File.SetLastWriteTimeUtc(Path.Combine(folder.Path, "saved.0123456789ab.draft"), DateTime.UtcNow.AddHours(-1));
        File.SetLastWriteTimeUtc(Path.Combine(folder.Path, "other.0123456789ab.draft"), DateTime.UtcNow.AddHours(-1));

        new FolderStorage(folder.Path, new HeadlessMachine()).Write("saved", "new"u8);

        Assert.Equal(["other.0123456789ab.draft", "saved", "saved.ba9876543210.draft"], Entries(folder));
    }

    /// <summary>
    /// A value set through Prefs reaches the file without a further call, while the tests that use
    /// Preferences.SetNumber call Save themselves.
    /// </summary>
    private static PrefsContainer Prefs => PrefsContainer.Instance;

    private static int Stored(string key, int fallback) => Preferences.GetInt(key, fallback);

    /// <summary>
    /// The file system promises no order of entries, so they are sorted before they are compared
    /// with a fixed list.
    /// </summary>
    private static IEnumerable<string?> Entries(TempFolder folder) =>
        Directory.GetFileSystemEntries(folder.Path).Select(Path.GetFileName).Order();

    /// <summary>
    /// This throws if there is no log, so it suits only tests that expect a warning. Each warning
    /// takes one line, which lets Assert.Single count them.
    /// </summary>
    private static string[] ErrorLog(TempFolder folder) => File.ReadAllLines(Path.Combine(folder.Path, ConsoleLog.FileName));

    /// <summary>A disk on which the file can be read and files can be made, but it cannot be replaced.</summary>
    private sealed class StuckDisk(byte[] stored) : IStorage
    {
        public List<string> Made { get; } = [];

        public byte[]? Read(string name) => name == Preferences.FileName ? stored : null;

        public void Write(string name, ReadOnlySpan<byte> bytes)
        {
        }

        /// <summary>
        /// The change is worked out on the stored bytes, so damage is noticed as in a real save.
        /// Its result is dropped, and false reports that nothing was replaced.
        /// </summary>
        public bool Update(string name, Func<byte[]?, byte[]?> change)
        {
            _ = change(Read(name));
            return false;
        }

        /// <summary>
        /// Success is reported even for a name already made, so a repeated backup shows up as a
        /// further entry in Made.
        /// </summary>
        public bool TryCreate(string name, ReadOnlySpan<byte> bytes)
        {
            Made.Add(name);
            return true;
        }
    }

    /// <summary>A disk on which the file can be read, but nothing can be made.</summary>
    private sealed class FullDisk(byte[] stored) : IStorage
    {
        public List<string> Replaced { get; } = [];

        public byte[]? Read(string name) => name == Preferences.FileName ? stored : null;

        /// <summary>
        /// Recording a write in place of doing it lets the test prove that none was tried.
        /// </summary>
        public void Write(string name, ReadOnlySpan<byte> bytes) => Replaced.Add(name);

        public bool TryCreate(string name, ReadOnlySpan<byte> bytes) => throw new IOException("No space left on device.");
    }
}
