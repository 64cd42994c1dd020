using Microsoft.Xna.Framework.Audio;

namespace Vobli.Desktop;

/// <summary>One playing of a clip. It begins as soon as its recording is ready.</summary>
internal sealed class Voice(Order<Recording> order, bool loop) : IVoice
{
    private SoundEffectInstance? instance;

    public Order<Recording> Order => order;

    public float Gain { get; set; }

    public bool IsFinished { get; private set; }

    public int FramesPlayed { get; private set; }

    /// <summary>The most that this voice adds to the output just now.</summary>
    public float Peak => order.IsReady && !IsFinished ? order.Result.PeakNear(FramesPlayed) * Gain : 0;

    public void Stop()
    {
        IsFinished = true;
        instance?.Dispose();
        instance = null;
    }

    public void Update(float masterGain)
    {
        if (instance is { State: SoundState.Stopped })
        {
            Stop();
        }

        if (IsFinished || !order.IsReady)
        {
            return;
        }

        instance ??= order.Result.Effect.CreateInstance();
        instance.Volume = Gain * masterGain * order.Result.Gain;
        if (FramesPlayed++ == 0)
        {
            instance.IsLooped = loop;
            instance.Play();
        }
    }
}
