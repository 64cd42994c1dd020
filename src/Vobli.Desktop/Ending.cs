namespace Vobli.Desktop;

/// <summary>The end of the program on an error that it cannot go on from: said at once, and certain to come.</summary>
public sealed class Ending(ILog log)
{
    public const int FailureCode = 1;
    public const string StuckLine = "The display did not let the game close in time, so it ends regardless.";

    /// <summary>Far longer than closing the window takes, even on a machine that is busy.</summary>
    private static readonly TimeSpan TeardownAllowance = TimeSpan.FromSeconds(10);

    private int told;

    /// <summary>
    /// Writes the error, the first time only, and from then on gives the program a while to let go of the window and end.
    /// The window may never open or close, if the display does not answer or its driver sticks, and with it the program would hang
    /// for good having said nothing. True, so that a filter can call it before the window is torn down.
    /// </summary>
    public bool Tell(Exception error)
    {
        if (Interlocked.Exchange(ref told, 1) == 0)
        {
            log.Write(LogLevel.Error, error is ContentException or NoDisplayException ? error.Message : error.ToString());
            new Thread(EndAfterAllowance) { IsBackground = true, Name = nameof(Ending) }.Start();
        }

        return true;
    }

    private void EndAfterAllowance()
    {
        Thread.Sleep(TeardownAllowance);
        log.Write(LogLevel.Warning, StuckLine);
        Environment.Exit(FailureCode);
    }
}
