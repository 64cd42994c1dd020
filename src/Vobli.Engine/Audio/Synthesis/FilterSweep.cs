/*
 * Pairs a contour of pitches with a way to make the filter that follows it. ReadAll yields one for
 * each pass filter that a tone names and two for a vowel. It runs lazily, so a mistake in the text
 * surfaces only as the result is enumerated.
 */
namespace Vobli.Engine;

/// <summary>One of a tone's filters, and how its frequency moves.</summary>
internal sealed record FilterSweep(Contour Frequency, Func<Filter> Create)
{
    private const float MouthResonance = 5;

    // The two resonances of a mouth, in hertz; a small one, as suits a cartoon.
    private static readonly Dictionary<string, (float First, float Second)> Vowels = new()
    {
        ["a"] = (900, 1450),
        ["e"] = (600, 2100),
        ["i"] = (340, 2600),
        ["o"] = (520, 920),
        ["u"] = (340, 760),
    };

    public static IEnumerable<FilterSweep> ReadAll(Data tone)
    {
        float? resonance = tone.Number("resonance", 0.5f, 30);
        if (Contour.Read(tone.Find("lowpass"), Pitch.Read) is { } low)
        {
            // Create makes a new filter each time because a filter carries memory from block to
            // block, which separate sounds must not share.
            yield return new FilterSweep(low, () => new Filter(resonance ?? 0.7f, lowShare: 1));
        }

        if (Contour.Read(tone.Find("bandpass"), Pitch.Read) is { } band)
        {
            yield return new FilterSweep(band, () => new Filter(resonance ?? 2, bandShare: 1));
        }

        if (Contour.Read(tone.Find("highpass"), Pitch.Read) is { } high)
        {
            // The tone's resonance does not apply here, unlike in the two above.
            yield return new FilterSweep(high, () => new Filter(0.7f, highShare: 1));
        }

        if (tone.Find("vowel") is { } vowels)
        {
            yield return Formant(vowels, mouth => mouth.First, highShare: 1);
            yield return Formant(vowels, mouth => mouth.Second, highShare: 0.15f);
        }
    }

    /// <summary>
    /// With low and band passed whole and a resonance of 5, the sound is about five times as strong
    /// at the formant and unchanged far below it. highShare sets what remains far above: everything
    /// for the first, 0.15 for the second.
    /// </summary>
    private static FilterSweep Formant(Data vowels, Func<(float First, float Second), float> pick, float highShare) => new(
        Contour.Read(vowels, vowel => Vowels.TryGetValue(vowel.Text, out var mouth)
            ? Pitch.FromHertz(pick(mouth))
            : throw vowel.Error($"'{vowel.Text}' is not one of {string.Join(", ", Vowels.Keys)}"))!,
        () => new Filter(MouthResonance, lowShare: 1, bandShare: 1, highShare));
}
