namespace Vobli.Tests;

/// <summary>
/// The bare engine on a headless machine, with a few files laid over the shipped content. It fails the test on any logged error.
/// </summary>
public sealed class TestEngine : IDisposable
{
    private readonly TempFolder folder;

    public TestEngine(params (string Path, string Text)[] files)
        : this(new HeadlessMachine(), files)
    {
    }

    public TestEngine(HeadlessMachine machine, params (string Path, string Text)[] files)
    {
        Machine = machine;
        folder = new TempFolder(files);
        var content = new ContentLibrary(
            new ContentFiles(folder.Path, ContentFiles.ShippedFolder()), [typeof(Probe).Assembly, typeof(VobliGame).Assembly]);
        Probe.Calls.Clear();
        Runtime.Start(machine.Host, content, seed: 1, PrefsContainer.HoldsWholeNumber);
    }

    public HeadlessMachine Machine { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step();
        }
    }

    /// <summary>Delivers device events in one frame.</summary>
    public void Send(params DeviceEvent[] events)
    {
        Array.ForEach(events, Machine.Send);
        Step();
    }

    public DrawList Draw()
    {
        var list = new DrawList();
        SceneDrawer.Draw(list);
        return list;
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. Machine.Errors];
        Machine.Errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        folder.Dispose();
        Assert.Empty(Machine.Errors);
    }
}
