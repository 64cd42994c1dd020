/*
 * Checks the folder in which the game keeps its drawn rasters between starts. Most tests follow
 * one path: Start runs the game on a virtual screen to fill the folder, the test changes what lies
 * there, and another start over the same data must reuse, redraw, delete or leave each entry.
 * Contents, write times and kinds of entry tell which of these happened. The last test asks a
 * RasterCache directly, without the game.
 */
using System.Security.Cryptography;
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class RasterCacheTests
{
    /// <summary>A name such as the cache gives a raster, but of none that the game shows.</summary>
    private const string StaleName = "0123456789ABCDEF0123456789ABCDEF";

    [WindowFact]
    public void The_first_pictures_rasters_are_kept_and_read_by_the_next_start_which_deletes_any_others()
    {
        using var screen = new VirtualScreen();
        string folder = screen.PathOf(RasterCache.FolderName);
        FileInfo[] Kept() => new DirectoryInfo(folder).GetFiles();

        Start(screen);
        var first = Kept().ToDictionary(file => file.Name, file => file.LastWriteTimeUtc);
        screen.Folder.Write(Path.Combine(RasterCache.FolderName, StaleName), "");
        // The planted file is deleted by the clean-up, so its absence is the sign that the second
        // start has got that far.
        Start(screen, until: () => !File.Exists(Path.Combine(folder, StaleName)));

        // Equal names and write times show that the second start read the rasters and did not
        // write them again.
        Assert.Equal(first, Kept().ToDictionary(file => file.Name, file => file.LastWriteTimeUtc));
    }

    [WindowFact]
    public void A_damaged_raster_is_drawn_again_and_kept_anew_so_that_the_next_start_reads_it()
    {
        using var screen = new VirtualScreen();
        Start(screen);
        var good = Directory.GetFiles(screen.PathOf(RasterCache.FolderName)).ToDictionary(file => file, File.ReadAllBytes);
        Damage(good);

        // A raster that the first picture shows is always drawn again; one only prepared for later may instead be left to the next start.
        Start(screen);
        var repaired = good.Keys.Where(File.Exists).ToDictionary(file => file, File.ReadAllBytes);
        Assert.NotEmpty(repaired);
        // The damaged files are compared with the bytes saved before, so a raster drawn again must
        // come out the same to the byte.
        Assert.All(repaired, file => Assert.Equal(good[file.Key], file.Value));
        var written = repaired.Keys.ToDictionary(file => file, File.GetLastWriteTimeUtc);
        Start(screen);

        // Write times that stay the same show that the third start accepted the repaired files.
        Assert.Equal(written, repaired.Keys.ToDictionary(file => file, File.GetLastWriteTimeUtc));
    }

    [WindowFact]
    public void The_clean_up_deletes_only_the_caches_own_files_and_nothing_through_a_link()
    {
        using var screen = new VirtualScreen();
        string InFolder(string name) => screen.PathOf(Path.Combine(RasterCache.FolderName, name));
        Start(screen);
        string shown = Path.GetFileName(Directory.GetFiles(screen.PathOf(RasterCache.FolderName)).First());
        screen.Folder.Write("elsewhere/precious", "keep me");
        // A raster that the game does show is moved away and, further down, replaced by a link to
        // it. The start must put a file of its own in place of the link and leave the file behind
        // the link as it was.
        File.Move(InFolder(shown), screen.PathOf("elsewhere/shown"));
        byte[] kept = File.ReadAllBytes(screen.PathOf("elsewhere/shown"));
        // Near misses that must stay: another file's name, small letters, one digit too many, and
        // endings that the cache does not use.
        string[] others = ["notes.txt", StaleName.ToLowerInvariant(), $"{StaleName}0", $"{StaleName}.txt", $"{StaleName}.draft.txt"];
        // The cache's own forms, which must go: the bare name, and the name with a draft's or a
        // number's ending.
        string[] stale = [StaleName, $"{StaleName}.0a1b2c3d4e5f.draft", $"{StaleName}.4242"];
        Array.ForEach([.. others, .. stale], name => File.WriteAllText(InFolder(name), name));
        // Another name of the right form, 32 capital hexadecimal digits, so that only its being a
        // link sets it apart from a stale raster.
        string linkedStale = StaleName.Replace('0', 'F');
        File.CreateSymbolicLink(InFolder(linkedStale), screen.PathOf("elsewhere/precious"));
        File.CreateSymbolicLink(InFolder(shown), screen.PathOf("elsewhere/shown"));

        Start(screen, until: () => !stale.Any(name => File.Exists(InFolder(name))));

        Assert.All(others, name => Assert.Equal(name, File.ReadAllText(InFolder(name))));
        // LinkTarget is null for a plain file, so this shows that the stale link still stands, and
        // the check on the shown raster below that its link is gone.
        Assert.NotNull(new FileInfo(InFolder(linkedStale)).LinkTarget);
        Assert.Equal("keep me", File.ReadAllText(screen.PathOf("elsewhere/precious")));
        Assert.Null(new FileInfo(InFolder(shown)).LinkTarget);
        Assert.Equal(kept, File.ReadAllBytes(InFolder(shown)));
        Assert.Equal(kept, File.ReadAllBytes(screen.PathOf("elsewhere/shown")));
    }

    [WindowFact]
    public void A_pipe_a_socket_or_a_folder_at_a_rasters_name_is_never_opened_nor_deleted_and_its_raster_is_drawn_anew()
    {
        using var screen = new VirtualScreen();
        string InFolder(string name) => screen.PathOf(Path.Combine(RasterCache.FolderName, name));
        Start(screen);
        (string Kind, Action<string> Make)[] odd =
        [
            ("fifo", OddEntries.MakePipe),
            ("socket", OddEntries.MakeSocket),
            ("directory", path => Directory.CreateDirectory(Path.Combine(path, "inside"))),
        ];

        // Each stands at the name of a raster that the last start kept, and at that of one that no start shows.
        string[] shown = [.. Directory.GetFiles(screen.PathOf(RasterCache.FolderName)).Take(odd.Length)];
        var planted = new List<(string Path, string Kind)>();
        foreach (var (index, (kind, make)) in odd.Index())
        {
            // The second name puts A, B or C in place of each zero, which gives every kind a stale
            // name of its own.
            foreach (string path in new[] { shown[index], InFolder(StaleName.Replace('0', (char)('A' + index))) })
            {
                // This clears the kept raster from the first name; at the second there is nothing,
                // and File.Delete then does nothing.
                File.Delete(path);
                make(path);
                planted.Add((path, kind));
            }
        }

        // A writer waits at each pipe until somebody opens it to read.
        var writers = planted.Where(each => each.Kind == "fifo").ToDictionary(
            each => each.Path,
            each => Task.Run(() => new FileStream(each.Path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite)));
        // A plain stale file beside the odd entries: once it is gone, the clean-up is known to
        // have run in this folder.
        screen.Folder.Write(Path.Combine(RasterCache.FolderName, StaleName), "");

        Start(screen, until: () => !File.Exists(InFolder(StaleName)));

        Assert.All(planted, each => Assert.Equal(each.Kind, OddEntries.KindOf(each.Path)));
        // The folder inside must still be there, so a folder deleted and made anew would not pass.
        Assert.All(planted.Where(each => each.Kind == "directory"), each => Assert.Single(Directory.GetDirectories(each.Path)));
        // A writer that is still waiting proves that nobody has opened its pipe to read.
        Assert.All(writers.Values, writer => Assert.False(writer.IsCompleted));
        foreach (var (pipe, writer) in writers)
        {
            // Opening the reading end lets the waiting writer through, so its task ends and the
            // stream can be closed.
            new FileStream(pipe, FileMode.Open, FileAccess.Read).Dispose();
            writer.Result.Dispose();
        }
    }

    [WindowFact]
    public void A_kept_raster_far_longer_than_its_picture_is_drawn_again_without_being_read_whole()
    {
        // 1 GiB, far more than the game reads in a whole start, so the count of bytes read can
        // tell whether this file was read to its end.
        const long Grown = 1L << 30;
        using var screen = new VirtualScreen();
        Start(screen);
        string path = Directory.GetFiles(screen.PathOf(RasterCache.FolderName)).First();
        byte[] good = File.ReadAllBytes(path);

        // The rest is a hole, which takes no room on the disk.
        using (var grown = new FileStream(path, FileMode.Open))
        {
            grown.SetLength(Grown);
        }

        using (Launched game = screen.Game("--debug", "--data-dir", screen.Folder.Path))
        {
            // The length returns to the good one only when the raster has been written anew, so
            // this waits for the repair as well as for the picture.
            game.Await(() => game.Lines.Contains(VobliWindow.FirstPictureLine) && new FileInfo(path).Length == good.Length);
            Assert.True(game.BytesRead < Grown, $"It read {game.BytesRead} bytes.");
        }

        Assert.Equal(good, File.ReadAllBytes(path));
    }

    [WindowFact]
    public void A_folder_of_rasters_that_is_a_link_is_neither_written_nor_cleaned_up()
    {
        using var screen = new VirtualScreen();
        string[] there = [StaleName, "notes.txt"];
        Array.ForEach(there, name => screen.Folder.Write(Path.Combine("elsewhere", name), name));
        Directory.CreateSymbolicLink(screen.PathOf(RasterCache.FolderName), screen.PathOf("elsewhere"));

        // The condition holds at once, so the run ends as soon as the first picture is reported.
        Start(screen, until: () => true);

        Assert.Equal(there, Directory.GetFiles(screen.PathOf("elsewhere")).Select(Path.GetFileName).Order());
        Assert.All(there, name => Assert.Equal(name, File.ReadAllText(screen.PathOf(Path.Combine("elsewhere", name)))));
    }

    [Fact]
    public void Only_a_raster_of_the_caches_own_name_in_a_folder_of_its_own_counts_as_kept()
    {
        using var data = new TempFolder(("rasters/notes.txt", ""), ($"rasters/{StaleName}.0a1b2c3d4e5f.draft", ""));
        OddEntries.MakePipe(Path.Combine(data.Path, RasterCache.FolderName, StaleName.Replace('0', 'A')));
        var cache = new RasterCache(Path.Combine(data.Path, RasterCache.FolderName));
        // Other files, a draft and a pipe at a proper name do not count as kept rasters.
        Assert.False(cache.HasKept);

        data.Write($"rasters/{StaleName}", "");
        Directory.CreateSymbolicLink(Path.Combine(data.Path, "linked"), Path.Combine(data.Path, RasterCache.FolderName));

        Assert.True(cache.HasKept);
        // The link leads to the very folder that has just counted, so only the link can make the
        // difference.
        Assert.False(new RasterCache(Path.Combine(data.Path, "linked")).HasKept);
    }

    /// <summary>
    /// Damages every file in one of the ways that a disk or a crash can: rasters of one size swap their files, each whole,
    /// and the others are filled with random bytes or zeros, or cut short.
    /// </summary>
    private static void Damage(Dictionary<string, byte[]> files)
    {
        var sizes = files.Keys.GroupBy(file => files[file].Length).ToList();
        // Without two rasters of one size no files could be swapped, and that kind of damage would
        // go untested unnoticed.
        Assert.Contains(sizes, size => size.Count() > 1);
        Action<string>[] damages =
        [
            file => File.WriteAllBytes(file, RandomNumberGenerator.GetBytes(files[file].Length)),
            file => File.WriteAllBytes(file, new byte[files[file].Length]),
            file => File.WriteAllBytes(file, files[file][..(files[file].Length / 2)]),
        ];
        foreach (string[] size in sizes.Where(size => size.Count() > 1).Select(size => size.ToArray()))
        {
            for (int i = 0; i < size.Length; i++)
            {
                // Each file gets the bytes of the next and the last gets those of the first: of
                // three, 0 takes 1, 1 takes 2 and 2 takes 0. The bytes come from memory, so files
                // already overwritten do no harm.
                File.WriteAllBytes(size[i], files[size[(i + 1) % size.Length]]);
            }
        }

        string[] alone = [.. sizes.Where(size => size.Count() == 1).Select(size => size.Single())];
        for (int i = 0; i < alone.Length; i++)
        {
            // The kinds of damage take turns: random bytes, zeros, half the file, then random
            // bytes again for the fourth.
            damages[i % damages.Length](alone[i]);
        }
    }

    /// <summary>Starts the game until its first picture is painted, and its rasters are kept, or until something else is so.</summary>
    private static void Start(VirtualScreen screen, Func<bool>? until = null)
    {
        string folder = screen.PathOf(RasterCache.FolderName);
        using Launched game = screen.Game("--debug", "--data-dir", screen.Folder.Path);
        game.Await(() => game.Lines.Contains(VobliWindow.FirstPictureLine));
        // By default one file in the folder is enough. The game is killed on return, so a test
        // that needs more to have happened must pass its own condition.
        game.Await(until ?? (() => Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any()));
    }
}
