namespace Vobli.Engine;

/// <summary>
/// The clip player that the game keeps time by. Switched off, it forgets its clip, and it starts again on the default one.
/// </summary>
public sealed class Animator : ClipPlayer
{
    /// <summary>Starts a clip from its beginning, unless it is the looping clip that is already running.</summary>
    public void Play(string clipName)
    {
        if (Current is not { Loops: true } || Current.Name != clipName)
        {
            Play(clipName, 0);
        }
    }

    /// <summary>Starts a clip at a share of its length, without the events before that point; 1 holds the last frame.</summary>
    public void Play(string clipName, float normalisedTime)
    {
        if (Entity.IsActive && Named(clipName) is { } clip)
        {
            Begin(clip, clip.Loops, normalisedTime);
        }
    }

    protected internal override void OnDisable() => Stop();
}
