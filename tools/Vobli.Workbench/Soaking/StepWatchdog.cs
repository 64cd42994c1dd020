using System.Diagnostics;

namespace Vobli.Workbench;

/// <summary>
/// Notices, from a thread of its own, a run whose frames have stopped coming for far too long of the wall clock's time, which the game
/// itself never reads. Without it, a step that never returns would hang the soak for good, and say nothing of where.
/// </summary>
public sealed class StepWatchdog : IDisposable
{
    private const int LooksPerLimit = 10;

    private readonly TimeSpan limit;
    private readonly Action<string> onHang;
    private readonly Lock gate = new();
    private readonly CancellationTokenSource stopping = new();
    private (string Subject, int Seed, string? Room, string? Scene, long At)? watched;

    /// <param name="limit">How long of the wall clock a step may take at most, far more than any takes.</param>
    /// <param name="onHang">Told, on the watchdog's thread, where the game hangs; the step itself may never return.</param>
    public StepWatchdog(TimeSpan limit, Action<string> onHang)
    {
        (this.limit, this.onHang) = (limit, onHang);
        new Thread(Watch) { IsBackground = true, Name = nameof(StepWatchdog) }.Start();
    }

    /// <summary>Watches a run from now until <see cref="Rest"/>.</summary>
    public void Begin(string subject, int seed)
    {
        lock (gate)
        {
            watched = (subject, seed, null, null, Stopwatch.GetTimestamp());
        }
    }

    /// <summary>To be called after every frame.</summary>
    public void Beat()
    {
        string? room = Persistence.instance.IfAlive()?.currentRoom;
        string? scene = Scenes.Active?.Name;
        lock (gate)
        {
            watched = watched is { } run ? run with { Room = room, Scene = scene, At = Stopwatch.GetTimestamp() } : null;
        }
    }

    public void Rest()
    {
        lock (gate)
        {
            watched = null;
        }
    }

    public void Dispose() => stopping.Cancel();

    private void Watch()
    {
        while (!stopping.Token.WaitHandle.WaitOne(limit / LooksPerLimit))
        {
            if (TakeHang() is { } report)
            {
                onHang(report);
            }
        }
    }

    /// <summary>What hangs, told once; the frame is read as it stands, since a step counts its frame as soon as it begins.</summary>
    private string? TakeHang()
    {
        lock (gate)
        {
            if (watched is not { } run || Stopwatch.GetElapsedTime(run.At) < limit)
            {
                return null;
            }

            watched = null;
            return $"{run.Subject}, seed {run.Seed}: frame {Time.Frame} has not ended after {limit.TotalSeconds:0} s of the wall clock, "
                + (run.Room is { } room ? $"in room {room}" : $"in scene {run.Scene}");
        }
    }
}
