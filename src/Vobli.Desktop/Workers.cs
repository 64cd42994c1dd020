/*
 * Runs queued jobs on one to three background threads, started on first use. Add queues a job
 * before it releases the semaphore once, so a worker that gets past its wait always finds a job to
 * dequeue.
 */
namespace Vobli.Desktop;

/// <summary>Threads that make art and sound ahead of need, the urgent first.</summary>
internal static class Workers
{
    private static readonly PriorityQueue<Action, (bool CanWait, long Serial)> Jobs = new();
    private static readonly SemaphoreSlim Waiting = new(0);
    private static long serial;

    static Workers()
    {
        for (int i = 0; i < Math.Clamp(Environment.ProcessorCount - 2, 1, 3); i++)
        {
            new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = nameof(Workers) }.Start();
        }
    }

    public static void Add(Action job, bool urgent)
    {
        lock (Jobs)
        {
            // False sorts before true, so urgent jobs come first; the serial keeps equals in order
            // of arrival.
            Jobs.Enqueue(job, (!urgent, serial++));
        }

        Waiting.Release();
    }

    private static void Work()
    {
        while (true)
        {
            Waiting.Wait();
            Next()();
        }
    }

    private static Action Next()
    {
        lock (Jobs)
        {
            return Jobs.Dequeue();
        }
    }
}
