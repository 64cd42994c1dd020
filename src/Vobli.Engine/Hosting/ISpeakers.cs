namespace Vobli.Engine;

/// <summary>The host's sound output.</summary>
public interface ISpeakers
{
    /// <summary>These clips may be played soon.</summary>
    void Prepare(IEnumerable<AudioClip> clips);

    /// <summary>Starts a clip; null when nothing can be heard.</summary>
    IVoice? Play(AudioClip clip, float gain, bool loop);
}
