using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Vobli.Desktop;

/// <summary>A clip rendered and handed to the sound card, with a note of how loud it is when.</summary>
internal sealed class Recording : IDisposable
{
    /// <summary>The share of a mono sound that reaches each speaker. Stereo is brought down to match.</summary>
    public const float CentrePan = 0.707f;

    private const int SamplesPerFrame = AudioClip.SampleRate / Time.FramesPerSecond;

    /// <summary>The sound card runs a little ahead of the game or behind it.</summary>
    private const int FramesOfDoubt = 4;

    private readonly float[] peaks;

    public Recording(AudioClip clip)
    {
        byte[] bytes = new byte[clip.SampleCount * sizeof(short)];
        Span<short> samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan());
        clip.Render(samples);
        Effect = new SoundEffect(bytes, AudioClip.SampleRate, (AudioChannels)clip.Channels);
        Gain = clip.Channels == 1 ? 1 : CentrePan;
        int block = SamplesPerFrame * clip.Channels;
        peaks = new float[(samples.Length / block) + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            peaks[i / block] = Math.Max(peaks[i / block], Math.Abs((float)samples[i]) / short.MaxValue);
        }
    }

    public SoundEffect Effect { get; }

    public float Gain { get; }

    /// <summary>The highest level, from 0 to 1, at about so many frames from the start.</summary>
    public float PeakNear(int frame)
    {
        float peak = 0;
        for (int near = Math.Max(frame - FramesOfDoubt, 0); near <= frame + FramesOfDoubt; near++)
        {
            peak = Math.Max(peak, peaks[near % peaks.Length]);
        }

        return peak * CentrePan;
    }

    public void Dispose() => Effect.Dispose();
}
