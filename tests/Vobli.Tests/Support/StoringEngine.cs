using Vobli.Desktop;

namespace Vobli.Tests;

/// <summary>The bare engine on a headless machine with a storage of the test's own, until it is disposed.</summary>
public sealed class StoringEngine : IDisposable
{
    public StoringEngine(HeadlessMachine machine, IStorage storage, ILog? log = null)
    {
        var content = new ContentLibrary(new ContentFiles(ContentFiles.ShippedFolder()), []);
        Runtime.Start(machine.Host with { Storage = storage, Log = log ?? machine }, content, seed: 0, PrefsContainer.HoldsWholeNumber);
    }

    /// <summary>Keeps its files in a real folder, with the log beside them as the game's is.</summary>
    public static StoringEngine In(string folder)
    {
        var log = new ConsoleLog(folder);
        return new StoringEngine(new HeadlessMachine(), new FolderStorage(folder, log), log);
    }

    public void Dispose() => Runtime.Shutdown();
}
