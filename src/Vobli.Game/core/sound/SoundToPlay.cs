namespace Vobli;

/// <summary>A sound effect, or a level's music, with its volume.</summary>
public sealed class SoundToPlay
{
    public AudioClip? audio;
    public float volume = 1;
}
