namespace Vobli.Engine;

/// <summary>The running engine: it is started on a host, stepped one frame at a time and shut down.</summary>
public static class Runtime
{
    public static Host Host { get; private set; } = null!;

    public static ContentLibrary Content { get; private set; } = null!;

    /// <summary>Counts the starts in this process, so that static state can tell one run from the next.</summary>
    public static int Run { get; private set; }

    public static long AllocatedBytes => GC.GetTotalMemory(forceFullCollection: false);

    public static long ReservedBytes => GC.GetGCMemoryInfo().TotalCommittedBytes;

    /// <param name="wholeNumberKeys">The keys under which the game keeps only whole numbers in its preferences.</param>
    public static void Start(Host host, ContentLibrary content, int seed, Predicate<string>? wholeNumberKeys = null)
    {
        Host = host;
        Content = content;
        Run++;
        content.BeginRun();
        Time.Reset();
        Rng.Reset(seed);
        Scenes.Reset();
        Localisation.Reset();
        Preferences.Load(wholeNumberKeys ?? (_ => false));
        Input.Reset(Bindings.Read(content.Files));
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        Time.Advance();
        Scenes.FinishLoads();
        Input.Dispatch();
        Lifecycle.RunFirstFrames();
        Lifecycle.RunFrames();
        Scheduler.ResumeWaiting();
        Lifecycle.Animate();
        Lifecycle.DestroyPending();
        Scheduler.ResumeAtEndOfFrame();
    }

    /// <summary>Destroys every object, the kept ones too.</summary>
    public static void Shutdown()
    {
        Scenes.DropAll();
        Lifecycle.Reset();
        Scheduler.Reset();
        Input.StopRumble();
        Log.Enabled = false;
    }

    /// <summary>
    /// Lets go of levels and of the art that nothing shows, and collects memory. It stalls, so it belongs behind a curtain.
    /// </summary>
    public static void ReleaseUnusedAssets()
    {
        Content.ReleaseUnused();
        Host.Screen.ReleaseUnused();
    }
}
