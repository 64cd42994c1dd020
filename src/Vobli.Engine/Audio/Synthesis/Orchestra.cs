/*
 * Reads every instrument as soon as it is made, so a mistake in any of them surfaces then, not
 * when a note first needs it.
 */
namespace Vobli.Engine;

/// <summary>The named instruments that effects and scores share.</summary>
internal sealed class Orchestra(Data file)
{
    private readonly Dictionary<string, Instrument> instruments =
        file.Entries.ToDictionary(entry => entry.Key.Text, entry => Read(entry.Value));

    /// <summary>
    /// Takes the data and not just its text, so that the error can point to where the unknown name
    /// was written.
    /// </summary>
    public Instrument this[Data name] =>
        instruments.GetValueOrDefault(name.Text) ?? throw name.Error($"unknown instrument '{name.Text}'");

    private static Instrument Read(Data tones) => tones.Items.Count > 0
        ? new Instrument([.. tones.Items.Select(tone => new Tone(tone.AllowOnly(Tone.Keys)))])
        : throw tones.Error("an instrument needs at least one tone");
}
