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
        float[] samples = new float[Samples.In(Length(held))];
        for (int i = 0; i < tones.Length; i++)
        {
            Samples.Mix(tones[i].Render(note, shift, held, seed * tones.Length + i), samples);
        }

        return samples;
    }
}
