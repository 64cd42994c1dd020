namespace Vobli;

/// <summary>The ripple in which a row of secret icons comes and goes.</summary>
internal static class SecretIcons
{
    /// <summary>Plays a clip on each icon from the last to the first, with a pause after each.</summary>
    public static IEnumerator<Wait> PlayBackwards(Animator[] icons, string clipName, float pause, Action then)
    {
        for (int i = icons.Length - 1; i >= 0; i--)
        {
            icons[i].Play(clipName);
            yield return Wait.Seconds(pause);
        }

        then();
    }
}
