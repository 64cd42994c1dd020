using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class RasterCacheTests
{
    [WindowFact]
    public void The_first_pictures_rasters_are_kept_and_read_by_the_next_start_which_deletes_any_others()
    {
        using var screen = new VirtualScreen();
        string folder = screen.PathOf(RasterCache.FolderName);
        FileInfo[] Kept() => new DirectoryInfo(folder).GetFiles();
        void Start()
        {
            using Launched game = screen.Game("--debug", "--data-dir", screen.Folder.Path);
            game.Await(() => game.Lines.Contains(VobliWindow.FirstPictureLine) && Directory.Exists(folder) && Kept().Length > 0);
            game.Await(() => !File.Exists(Path.Combine(folder, "stale")));
        }

        Start();
        var first = Kept().ToDictionary(file => file.Name, file => file.LastWriteTimeUtc);
        screen.Folder.Write(Path.Combine(RasterCache.FolderName, "stale"), "");
        Start();

        Assert.Equal(first, Kept().ToDictionary(file => file.Name, file => file.LastWriteTimeUtc));
    }
}
