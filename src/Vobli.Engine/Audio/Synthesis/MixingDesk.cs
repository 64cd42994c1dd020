namespace Vobli.Engine;

/// <summary>Gathers a score's notes in stereo, with a share of each sent to the room and to the echo.</summary>
internal sealed class MixingDesk(int size)
{
    private readonly float[] left = new float[size];
    private readonly float[] right = new float[size];
    private readonly float[] room = new float[size];
    private readonly float[] echoes = new float[size];

    public void Add(float[] sound, int start, float gain, float pan, float reverb, float echo)
    {
        Samples.Mix(sound, left.AsSpan(start), gain * MathF.Sqrt(1 - pan));
        Samples.Mix(sound, right.AsSpan(start), gain * MathF.Sqrt(1 + pan));
        Samples.Mix(sound, room.AsSpan(start), gain * reverb);
        Samples.Mix(sound, echoes.AsSpan(start), gain * echo);
    }

    /// <summary>Adds the echoes and the room, and gives the left and the right channel.</summary>
    public float[][] Finish(float echoDelay, float roomSeconds)
    {
        Ambience.Echo(echoes, echoDelay, gain: 1, left, right);
        Samples.Mix(Ambience.Reverberate(room, roomSeconds, ear: 0), left);
        Samples.Mix(Ambience.Reverberate(room, roomSeconds, ear: 1), right);
        return [left, right];
    }
}
