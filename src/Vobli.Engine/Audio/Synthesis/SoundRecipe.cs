/*
 * Renders an effect to mono in a fixed order: layers are summed, echoes and the room are added,
 * the tail is faded, and only then is the loudness measured and the gain set. The constructor
 * computes Length from the layers and the tail, so reverb and echoDelay have to be read before it.
 */
namespace Vobli.Engine;

/// <summary>A sound effect: layers, the space around them, and how loud the result is made.</summary>
internal sealed class SoundRecipe : AudioClip
{
    private const float LoudnessWindow = 0.1f;
    private const float RoomSeconds = 0.9f;
    private const float RoomTail = 0.4f;
    private const float EchoGain = 0.35f;

    private readonly SoundLayer[] layers;
    private readonly Level level;
    private readonly float reverb;
    private readonly float echoDelay;

    public SoundRecipe(string name, Data data, Orchestra orchestra)
        : base(name)
    {
        data.AllowOnly("level", "reverb", "echo", "layers");
        layers = [.. data["layers"].Items.Select(layer => new SoundLayer(layer, orchestra))];
        level = data.Find("level")?.AsEnum<Level>() ?? Level.Normal;
        reverb = data.Number("reverb", 0, 1) ?? 0;
        echoDelay = data.Number("echo", 0, 1) ?? 0;
        Length = layers.Length > 0 ? layers.Max(layer => layer.End) + Tail : throw data.Error("a sound needs at least one layer");
    }

    /// <summary>The strength of an effect's loudest tenth of a second, in decibels below full scale.</summary>
    private enum Level
    {
        Faint = 25,
        Soft = 21,
        Normal = 18,
        Loud = 15,
        Huge = 12,
    }

    public override float Length { get; }

    public override int Channels => 1;

    private float Tail => MathF.Max(reverb > 0 ? RoomTail : 0, echoDelay * Echo.Count);

    public override void Render(Span<short> samples)
    {
        float[] mix = new float[samples.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            layers[i].MixInto(mix, seed: i * 100);
        }

        if (echoDelay > 0)
        {
            // Echoes are taken from a copy, because mixing the buffer into itself would echo the
            // echoes.
            float[] dry = [.. mix];
            foreach (Echo echo in Echo.Every(echoDelay, EchoGain))
            {
                Samples.Mix(dry, mix.AsSpan(echo.Lag), echo.Gain);
            }
        }

        if (reverb > 0)
        {
            // The room can read and write the same buffer, as it finishes reading each block
            // before adding to it.
            new Room(RoomSeconds).Reverberate(mix, mix, reverb);
        }

        // The room still rings when its 0.4 seconds are over, so the end is faded to zero; a tail
        // of 0 fades nothing.
        Samples.FadeOut(mix.AsSpan(^Samples.In(Tail)..));
        // Normal, 18, aims at -18 decibels, a root mean square of about 0.126.
        float gain = Samples.GainFor(Samples.FromDecibels(-(int)level), Samples.Loudest(mix, LoudnessWindow));
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Samples.Pack(mix[i] * gain);
        }
    }
}
