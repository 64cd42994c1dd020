/*
 * Multiplies a shape that spans the whole tone by a fade at each end, an optional gain contour and
 * a tremolo. The settings are read when it is made, and At works out a single moment from them.
 */
namespace Vobli.Engine;

/// <summary>How loud a tone is from moment to moment. It always starts and ends in silence, so nothing clicks.</summary>
internal sealed class Envelope(Data tone)
{
    private const float ShortestFade = 0.001f;

    /// <summary>
    /// With no shape given, a tone with a length of its own dies away, and one without stays level
    /// until its release.
    /// </summary>
    private readonly Shape shape = tone.Find("shape")?.AsEnum<Shape>() ?? (tone.Find("length") is null ? Shape.Flat : Shape.Fade);
    private readonly float attack = tone.Number("attack", ShortestFade, Tone.Longest) ?? 0.003f;
    private readonly Contour? gain = Contour.Read(tone.Find("gain"), 0, 4);
    private readonly Wobble tremolo = Wobble.Read(tone.Find("tremolo"), deepest: 1);

    private enum Shape
    {
        Hit,
        Fade,
        Flat,
        Swell,
        Rise,
    }

    public float Release { get; } = tone.Number("release", ShortestFade, Tone.Longest) ?? 0.015f;

    public float At(float seconds, float length)
    {
        float progress = Math.Clamp(seconds / length, 0, 1);
        float left = 1 - progress;
        // Halfway through, Hit is at about 0.04, Fade at 0.25, Rise at 0.35 and Swell at its peak
        // of 1.
        float body = shape switch
        {
            Shape.Hit => left * MathF.Exp(-5 * progress),
            Shape.Fade => left * left,
            Shape.Swell => 4 * progress * left,
            Shape.Rise => progress * MathF.Sqrt(progress),
            _ => 1,
        };
        float edges = MathF.Min(1, seconds / attack) * Math.Clamp((length - seconds) / Release, 0, 1);
        // While the tremolo swings within its depth, its factor runs from 1 - Depth to 1, so it
        // only lowers the loudness.
        return body * edges * (gain?.At(seconds, length) ?? 1) * (1 + (tremolo.At(seconds) - tremolo.Depth) / 2);
    }
}
