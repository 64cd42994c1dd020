namespace Vobli.Engine;

/// <summary>Which actions each pad button and each key stands for, as <c>controls.yaml</c> gives them.</summary>
public sealed class Bindings
{
    private const string FileName = "controls.yaml";

    private readonly Dictionary<string, string[]> pad;
    private readonly List<Dictionary<string, string[]>> keySets;
    private readonly Dictionary<string, Dictionary<string, string[]>> modes;

    private Bindings(Data data)
    {
        data.AllowOnly("pad", "keyboard", "modes");
        pad = ReadSet(data["pad"]);
        keySets = [.. data["keyboard"].Items.Select(ReadSet)];
        modes = data["modes"].Entries.ToDictionary(mode => mode.Key.Text, mode => ReadSet(mode.Value));
    }

    internal int KeySetCount => keySets.Count;

    public string? PadButtonFor(string action) => PlainestFor(action, pad);

    public string? KeyFor(int player, string action) => player < keySets.Count ? PlainestFor(action, keySets[player]) : null;

    internal static Bindings Read(ContentFiles files) => new(files.ReadData(FileName));

    /// <summary>The input player whose key set holds a key; -1 for none.</summary>
    internal int OwnerOfKey(string key) => keySets.FindIndex(set => set.ContainsKey(key));

    internal string[] ForPadButton(string button) => pad.GetValueOrDefault(button) ?? [];

    internal string[] ForKey(int player, string key, string? mode) =>
        modes.GetValueOrDefault(mode ?? "")?.GetValueOrDefault(key) ?? keySets[player][key];

    /// <summary>Of the controls that stand for an action, the first of those that stand for the least else.</summary>
    private static string? PlainestFor(string action, Dictionary<string, string[]> set) =>
        set.Where(control => control.Value.Contains(action)).OrderBy(control => control.Value.Length).FirstOrDefault().Key;

    private static Dictionary<string, string[]> ReadSet(Data set) =>
        set.Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value.OneOrMany().Select(action => action.Text).ToArray());
}
