namespace Vobli;

/// <summary>Waits for routines that must stand still under the pause menu, though not under a text box.</summary>
public static class PlayTime
{
    public static Wait Seconds(float seconds) => Wait.Until(() => !GameManager.instance.IsPaused && (seconds -= Time.Delta) <= 0);

    /// <summary>Plays an effect again each time it ends, until the routine is stopped.</summary>
    public static IEnumerator<Wait> LoopSound(Func<SoundManager, SoundToPlay> sound)
    {
        while (SoundManager.instance.IsAlive() && sound(SoundManager.instance).audio is { } clip)
        {
            SoundManager.Play(sound);
            yield return Seconds(clip.Length);
        }
    }
}
