namespace Vobli.Workbench;

/// <summary>What the verbs that stand in for a copy of the game saving its preferences share: a headless engine on a real folder.</summary>
internal static class SavingCopy
{
    public static void Start(string folder)
    {
        var machine = new HeadlessMachine();
        var content = new ContentLibrary(new ContentFiles(ContentFiles.ShippedFolder()), []);
        Runtime.Start(machine.Host with { Storage = new FolderStorage(folder, machine) }, content, seed: 0);
    }
}
