/*
 * Runs one routine's steps: Resume advances to the next wait and stores it, and ResumeIfDue calls
 * Resume once that wait's time has passed.
 */
namespace Vobli.Engine;

/// <summary>Steps that a component spreads over frames, with a <see cref="Wait"/> between each two.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private readonly int epoch;
    private Wait wait;
    private int waitingSince;
    private float waited;
    private bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (this.owner, this.steps, epoch) = (owner, steps, owner.RoutineEpoch);

    /// <summary>
    /// StopAllRoutines raises the owner's number, which ends the routines begun under the old one.
    /// </summary>
    public bool IsOver => stopped || epoch != owner.RoutineEpoch;

    internal bool WaitsForEndOfFrame => wait.IsEndOfFrame;

    public void Stop() => stopped = true;

    internal static IEnumerator<Wait> Delayed(float seconds, Action call)
    {
        yield return Wait.Seconds(seconds);
        call();
    }

    internal void ResumeIfDue()
    {
        // A wait begun in this frame cannot end in it. With a Delta of 0.25, Wait.Seconds(1) is
        // due by the fourth later frame.
        if (waitingSince < Time.Frame)
        {
            waited += Time.Delta;
            if (waited + Time.Tolerance >= wait.Duration)
            {
                Resume();
            }
        }
    }

    internal void Resume()
    {
        try
        {
            // A missing condition gives null and passes. A false one leaves the wait in place, to
            // be tested again next frame.
            if (wait.Condition?.Invoke() != false)
            {
                stopped |= !steps.MoveNext();
                (wait, waitingSince, waited) = (steps.Current, Time.Frame, 0);
            }
        }
        catch (Exception error) when (Log.Caught(error, owner))
        {
            stopped = true;
        }
    }
}
