namespace Vobli.Engine;

/// <summary>Which actions each pad button and each key stands for, as <c>controls.yaml</c> gives them.</summary>
public sealed class Bindings
{
    private const string FileName = "controls.yaml";

    /// <summary>At the start the first mistake stops the game: a binding that is not what it seems would leave a control dead.</summary>
    private static readonly Action<Action> Strictly = test => test();

    private readonly Data file;
    private readonly Dictionary<string, string[]> pad;
    private readonly List<Dictionary<string, string[]>> keySets;
    private readonly Dictionary<string, Dictionary<string, string[]>> modes;

    /// <param name="attempt">Runs each test of the file, and decides what becomes of a mistake.</param>
    private Bindings(Data file, Action<Action> attempt)
    {
        this.file = file.AllowOnly("pad", "keyboard", "modes");
        pad = ReadSet(file["pad"], PadButtonNames.All, "no pad has a button", attempt);
        keySets = [];
        foreach (Data set in file["keyboard"].Items)
        {
            if (keySets.Count == Input.PlayerCount)
            {
                throw set.Error($"there can be keys for {Input.PlayerCount} players at most");
            }

            keySets.Add(ReadSet(set, KeyNames.All, "no keyboard has a key", attempt));
            foreach (Data key in set.Entries.Select(entry => entry.Key))
            {
                attempt(() => KeepToOneSet(key));
            }
        }

        modes = file["modes"].Entries.ToDictionary(mode => mode.Key.Text, mode => ReadMode(mode.Value, attempt));
    }

    internal int KeySetCount => keySets.Count;

    public string? PadButtonFor(string action) => PlainestFor(action, pad);

    public string? KeyFor(int player, string action) => player < keySets.Count ? PlainestFor(action, keySets[player]) : null;

    /// <summary>Whether a pad button or a key stands for the action.</summary>
    public bool Binds(string action) => PadButtonFor(action) is not null || keySets.Any(set => PlainestFor(action, set) is not null);

    /// <summary>Lists every mistake in the bindings, among them the actions and modes that the game does not know.</summary>
    public static void Check(ContentFiles files, ContentCheck check, IReadOnlySet<string> actions, IReadOnlySet<string> modeNames) =>
        check.Try(() => new Bindings(files.ReadData(FileName), check.Try).ExpectNames(actions, modeNames, check.Try));

    /// <summary>Refuses an action or a mode that the game does not know: nothing would ever hear of it.</summary>
    public void Require(IReadOnlySet<string> actions, IReadOnlySet<string> modeNames) => ExpectNames(actions, modeNames, Strictly);

    internal static Bindings Read(ContentFiles files) => new(files.ReadData(FileName), Strictly);

    /// <summary>The input player whose key set holds a key; -1 for none.</summary>
    internal int OwnerOfKey(string key) => keySets.FindIndex(set => set.ContainsKey(key));

    internal string[] ForPadButton(string button) => pad.GetValueOrDefault(button) ?? [];

    internal string[] ForKey(int player, string key, string? mode) =>
        modes.GetValueOrDefault(mode ?? "")?.GetValueOrDefault(key) ?? keySets[player][key];

    /// <summary>Of the controls that stand for an action, the first of those that stand for the least else.</summary>
    private static string? PlainestFor(string action, Dictionary<string, string[]> set) =>
        set.Where(control => control.Value.Contains(action)).OrderBy(control => control.Value.Length).FirstOrDefault().Key;

    private static Dictionary<string, string[]> ReadSet(Data set, IReadOnlySet<string> controls, string unknown, Action<Action> attempt)
    {
        var read = new Dictionary<string, string[]>();
        foreach (var (control, actions) in set.Entries)
        {
            attempt(() => read[Known(control, controls, unknown)] = ActionsOf(actions));
        }

        return read;
    }

    private static string Known(Data name, IReadOnlySet<string> names, string unknown) =>
        names.Contains(name.Text) ? name.Text : throw name.Error($"{unknown} '{name.Text}'");

    private static string[] ActionsOf(Data actions) =>
        actions.OneOrMany() is { Count: > 0 } named ? [.. named.Select(action => action.Text)] : throw actions.Error("it binds no action");

    /// <summary>A key is sought in the players' sets in turn, so that a second set could never have it.</summary>
    private void KeepToOneSet(Data key)
    {
        int owner = OwnerOfKey(key.Text);
        if (owner >= 0 && owner < keySets.Count - 1)
        {
            throw key.Error($"'{key.Text}' is already one of player {owner + 1}'s keys");
        }
    }

    /// <summary>A mode gives a key another meaning for whoever has it, and it can have no key that nobody has.</summary>
    private Dictionary<string, string[]> ReadMode(Data mode, Action<Action> attempt)
    {
        Dictionary<string, string[]> read = ReadSet(mode, KeyNames.All, "no keyboard has a key", attempt);
        foreach (Data key in mode.Entries.Select(entry => entry.Key).Where(key => read.ContainsKey(key.Text) && OwnerOfKey(key.Text) < 0))
        {
            attempt(() => throw key.Error($"'{key.Text}' is none of the players' keys"));
        }

        return read;
    }

    private void ExpectNames(IReadOnlySet<string> actions, IReadOnlySet<string> modeNames, Action<Action> attempt)
    {
        foreach (Data mode in file["modes"].Entries.Select(entry => entry.Key).Where(mode => !modeNames.Contains(mode.Text)))
        {
            attempt(() => throw mode.Error($"there is no mode '{mode.Text}'; expected one of {string.Join(", ", modeNames)}"));
        }

        IEnumerable<Data> sets = [file["pad"], .. file["keyboard"].Items, .. file["modes"].Entries.Select(mode => mode.Value)];
        IEnumerable<Data> named = sets.SelectMany(set => set.Entries).SelectMany(binding => binding.Value.OneOrMany());
        foreach (Data action in named.Where(action => action.IsValue && !actions.Contains(action.Text)))
        {
            attempt(() => throw action.Error($"there is no action '{action.Text}'; expected one of {string.Join(", ", actions)}"));
        }
    }
}
