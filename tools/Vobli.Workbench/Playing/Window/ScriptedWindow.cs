namespace Vobli.Workbench;

/// <summary>
/// Lets straight-line code drive the window. The code has a thread of its own, and the two take turns: never do both run.
/// </summary>
public sealed class ScriptedWindow(VobliWindow window)
{
    private readonly SemaphoreSlim scriptsTurn = new(0);
    private readonly SemaphoreSlim windowsTurn = new(0);
    private Action? errand;
    private bool ended;
    private bool pictureShown = true;

    public VobliWindow Window => window;

    /// <summary>Opens the window on this thread, and closes it when the script returns.</summary>
    public T Run<T>(Func<T> script)
    {
        Task<T> running = Task.Factory.StartNew(() => Perform(script), TaskCreationOptions.LongRunning);
        window.Painted += () => pictureShown = true;
        window.Run(GiveTurn);
        return ended ? running.GetAwaiter().GetResult() : throw new PlayFailure("the window was closed");
    }

    /// <summary>Lets the window paint and read its devices.</summary>
    public void AwaitFrame()
    {
        windowsTurn.Release();
        scriptsTurn.Wait();
    }

    /// <summary>Does something that OpenGL or SDL allows only there. No frame passes.</summary>
    public void OnWindowThread(Action work)
    {
        errand = work;
        AwaitFrame();
    }

    private T Perform<T>(Func<T> script)
    {
        scriptsTurn.Wait();
        try
        {
            return script();
        }
        finally
        {
            ended = true;
            windowsTurn.Release();
        }
    }

    private void GiveTurn()
    {
        // The devices are read once for each picture, so a step made up for lost time would miss what the script has just sent.
        if (ended || !pictureShown)
        {
            return;
        }

        pictureShown = false;
        do
        {
            errand?.Invoke();
            errand = null;
            scriptsTurn.Release();
            windowsTurn.Wait();
        }
        while (errand is not null);

        if (ended)
        {
            window.Close();
        }
    }
}
