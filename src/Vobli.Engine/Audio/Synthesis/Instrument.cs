namespace Vobli.Engine;

/// <summary>Tones that sound together for each note.</summary>
internal sealed class Instrument(params Tone[] tones)
{
    /// <summary>False for drums, whose tones all have pitches of their own.</summary>
    public bool NeedsNote => tones.Any(tone => tone.NeedsNote);

    /// <summary>False for what is struck and rings out, however long the note is held.</summary>
    public bool NeedsDuration => tones.Any(tone => tone.NeedsDuration);

    public float Length(float held) => tones.Max(tone => tone.Length(held));

    public float[] Render(float note, float shift, float held, int seed)
    {
        float[][] layers = [.. tones.Select((tone, i) => tone.Render(note, shift, held, seed * tones.Length + i))];
        float[] samples = layers.MaxBy(layer => layer.Length)!;
        foreach (float[] layer in layers.Where(layer => layer != samples))
        {
            Samples.Mix(layer, samples);
        }

        return samples;
    }
}
