namespace Vobli.Engine;

/// <summary>A channel that plays one clip, and any number of one-shots beside it.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IVoice> oneShots = [];
    private IVoice? voice;
    private Routine? delayedStart;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1. It changes the clip that is playing, but no one-shot that has begun.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Gain = field;
        }
    } = 1;

    /// <summary>Plays <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        StopClip();
        voice = Clip is null ? null : Runtime.Host.Speakers.Play(Clip, Volume, Loop);
    }

    public void PlayDelayed(float seconds)
    {
        StopClip();
        delayedStart = CallAfter(seconds, Play);
    }

    /// <summary>Plays a clip once at this source's present volume.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        oneShots.RemoveAll(oneShot => oneShot.IsFinished);
        if (Runtime.Host.Speakers.Play(clip, Volume, loop: false) is { } started)
        {
            oneShots.Add(started);
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        oneShots.ForEach(oneShot => oneShot.Stop());
        oneShots.Clear();
    }

    protected internal override void OnDisable() => Stop();

    private void StopClip()
    {
        delayedStart?.Stop();
        voice?.Stop();
        voice = null;
    }
}
