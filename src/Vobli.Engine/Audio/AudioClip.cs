namespace Vobli.Engine;

/// <summary>A sound effect or a piece of music. Its length is known without rendering it.</summary>
public abstract class AudioClip(string name)
{
    public const int SampleRate = 44100;

    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public abstract float Length { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public abstract int Channels { get; }

    /// <summary>The samples of all channels together.</summary>
    public int SampleCount => Samples.In(Length) * Channels;

    /// <summary>Synthesises all <see cref="SampleCount"/> samples, interleaved. Always the same, and safe on any thread.</summary>
    public abstract void Render(Span<short> samples);
}
