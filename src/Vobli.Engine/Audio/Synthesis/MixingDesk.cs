namespace Vobli.Engine;

/// <summary>Gathers a score's notes in stereo, with a share of each sent to the room and to the echo.</summary>
internal sealed class MixingDesk(int size, float echoDelay)
{
    private readonly float[] left = new float[size];
    private readonly float[] right = new float[size];
    private readonly float[] room = new float[size];

    public void Add(float[] sound, int start, float gain, float pan, float reverb, float echo)
    {
        Samples.Mix(sound, left.AsSpan(start), gain * MathF.Sqrt(1 - pan));
        Samples.Mix(sound, right.AsSpan(start), gain * MathF.Sqrt(1 + pan));
        Samples.Mix(sound, room.AsSpan(start), gain * reverb);
        Ambience.Echo(sound, start, echoDelay, gain * echo, left, right);
    }

    /// <summary>Adds the room, and gives the left and the right channel.</summary>
    public float[][] Finish(float roomSeconds)
    {
        Ambience.Reverberate(room, left, roomSeconds, gain: 1, ear: 0);
        Ambience.Reverberate(room, right, roomSeconds, gain: 1, ear: 1);
        return [left, right];
    }
}
