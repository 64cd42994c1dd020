namespace Vobli.Engine;

/// <summary>Gathers a score's notes in stereo, with a share of each sent to the room and to the echo.</summary>
/// <remarks>It mixes block by block, because a whole piece at full precision would take tens of megabytes.</remarks>
internal sealed class MixingDesk(float echoDelay, float roomSeconds)
{
    private readonly List<Stroke> strokes = [];
    private readonly Room leftEar = new(roomSeconds, ear: 0);
    private readonly Room rightEar = new(roomSeconds, ear: 1);
    private readonly float[] sent = new float[Samples.BlockSize];

    public float[] Left { get; } = new float[Samples.BlockSize];

    public float[] Right { get; } = new float[Samples.BlockSize];

    public void Add(float[] sound, int start, float gain, float pan, float reverb, float echo)
    {
        strokes.Add(new Stroke(sound, start, gain * MathF.Sqrt(1 - pan), gain * MathF.Sqrt(1 + pan), gain * reverb));
        strokes.AddRange(Echo.Every(echoDelay, gain * echo).Select((copy, i) => i % 2 == 0
            ? new Stroke(sound, start + copy.Lag, Left: copy.Gain)
            : new Stroke(sound, start + copy.Lag, Right: copy.Gain)));
    }

    /// <summary>Has all the notes played before too, lap after lap, as far back as some sample.</summary>
    public void RepeatBack(int lap, int earliest)
    {
        Stroke[] once = [.. strokes];
        for (int shift = -lap; shift + lap > earliest; shift -= lap)
        {
            strokes.AddRange(once.Select(stroke => stroke with { Start = stroke.Start + shift }).Where(stroke => stroke.End > earliest));
        }
    }

    /// <summary>Fills <see cref="Left"/> and <see cref="Right"/>. The room remembers, so blocks must be mixed in order.</summary>
    public void MixBlock(int start)
    {
        Array.ForEach([Left, Right, sent], Array.Clear);
        foreach (Stroke stroke in strokes)
        {
            if (stroke.Start < start + Samples.BlockSize && stroke.End > start)
            {
                ReadOnlySpan<float> heard = stroke.Sound.AsSpan(Math.Max(start - stroke.Start, 0));
                int at = Math.Max(stroke.Start - start, 0);
                Samples.Mix(heard, Left.AsSpan(at), stroke.Left);
                Samples.Mix(heard, Right.AsSpan(at), stroke.Right);
                Samples.Mix(heard, sent.AsSpan(at), stroke.Sent);
            }
        }

        leftEar.Reverberate(sent, Left);
        rightEar.Reverberate(sent, Right);
    }

    private readonly record struct Stroke(float[] Sound, int Start, float Left = 0, float Right = 0, float Sent = 0)
    {
        public int End => Start + Sound.Length;
    }
}
