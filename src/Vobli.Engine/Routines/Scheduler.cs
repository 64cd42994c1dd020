/*
 * Keeps the started routines in one list and resumes them at two points of the frame, according to
 * the kind of wait each is in.
 */
namespace Vobli.Engine;

/// <summary>Resumes the waiting routines, in the order in which they were started.</summary>
internal static class Scheduler
{
    private static readonly List<Routine> Routines = [];

    public static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        if (!owner.Entity.IsActive)
        {
            throw new InvalidOperationException($"{owner} is inactive and cannot start a routine");
        }

        var routine = new Routine(owner, steps);
        // Added before its first steps run, so a routine that those steps start comes after it.
        Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void ResumeWaiting()
    {
        for (int i = 0; i < Routines.Count; i++)
        {
            if (Routines[i] is { IsOver: false, WaitsForEndOfFrame: false } routine)
            {
                routine.ResumeIfDue();
            }
        }
    }

    public static void ResumeAtEndOfFrame()
    {
        // The count is fixed beforehand, so a routine started during this pass is not resumed in
        // it.
        for (int i = 0, begunEarlier = Routines.Count; i < begunEarlier; i++)
        {
            if (Routines[i] is { IsOver: false, WaitsForEndOfFrame: true } routine)
            {
                routine.Resume();
            }
        }

        // Finished routines are removed only after the loops, so that indexes hold while steps
        // run.
        Routines.RemoveAll(routine => routine.IsOver);
    }

    public static void Reset() => Routines.Clear();
}
