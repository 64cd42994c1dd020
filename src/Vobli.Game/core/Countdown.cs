namespace Vobli;

/// <summary>The way that the game's timers run: one is found run out on the update after the one that took it to 0.</summary>
public static class Countdown
{
    /// <summary>Takes the frame's time off a timer that is still above 0, or reports that it no longer is.</summary>
    public static bool HasRunOut(ref float secondsLeft)
    {
        if (secondsLeft <= 0)
        {
            return true;
        }

        secondsLeft -= Time.Delta;
        return false;
    }
}
