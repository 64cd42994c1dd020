namespace Vobli.Engine;

/// <summary>One clip that the speakers are playing.</summary>
public interface IVoice
{
    float Gain { set; }

    bool IsFinished { get; }

    void Stop();
}
