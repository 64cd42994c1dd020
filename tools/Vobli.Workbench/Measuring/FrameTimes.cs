/*
 * Collects the time, allocation and full garbage collections of repeated work. Measure adds one
 * sample a call and MeasureFrames calls it once for each game step. The statistics are worked out
 * from the samples on demand, so a mean or percentile needs at least one sample first.
 */
using System.Diagnostics;

namespace Vobli.Workbench;

/// <summary>What some piece of work cost, each time that it was done.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> milliseconds = [];
    private long bytes;

    public int FullCollections { get; private set; }

    public double Total => milliseconds.Sum();

    public double Mean => milliseconds.Average();

    public double Median => Percentile(50);

    public double BytesEach => (double)bytes / milliseconds.Count;

    /// <summary>
    /// The rank is rounded down: of 5 samples the median is index 2, and of 600 the 99.9th
    /// percentile is index 598, the second slowest.
    /// </summary>
    public double Percentile(double percent) => milliseconds.Order().ElementAt((int)((milliseconds.Count - 1) * percent / 100));

    public void Measure(Action work)
    {
        var (collections, allocated, start) =
            (GC.CollectionCount(GC.MaxGeneration), GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        work();
        double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Read before the sample is stored, so that growth of the list is not charged to the work.
        // Allocations on other threads are not counted.
        bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
        milliseconds.Add(elapsed);
    }

    /// <summary>Measures the game's frames for as long as a condition holds, up to a limit.</summary>
    public void MeasureFrames(Playthrough game, Func<bool> holds, float seconds)
    {
        Action step = () => game.Step();
        for (int frame = 0; frame < Playthrough.FramesIn(seconds) && holds(); frame++)
        {
            Measure(step);
        }
    }
}
