using System.Globalization;

namespace Vobli.Engine;

/// <summary>An immutable piece of a content file (nothing, a value, a list or a map) that remembers where it was written.</summary>
public sealed class Data
{
    private readonly string? text;
    private readonly Data[]? items;
    private readonly (Data Key, Data Value)[]? entries;

    private Data(SourceLine source, string? text, Data[]? items, (Data, Data)[]? entries)
    {
        Source = source;
        this.text = text;
        this.items = items;
        this.entries = entries;
    }

    public SourceLine Source { get; }

    public bool IsValue => text is not null;

    public bool IsList => items is not null;

    public bool IsMap => entries is not null;

    /// <summary>A key with nothing after it. It reads as an empty list or an empty map.</summary>
    public bool IsNothing => !IsValue && !IsList && !IsMap;

    public string Text => text ?? throw Error("expected a single value");

    public IReadOnlyList<Data> Items => items ?? (IsNothing ? [] : throw Error("expected a list"));

    public IReadOnlyList<(Data Key, Data Value)> Entries => entries ?? (IsNothing ? [] : throw Error("expected keys and values"));

    public Data this[string key] => Find(key) ?? throw Error($"'{key}' is missing");

    public static Data Nothing(SourceLine source) => new(source, null, null, null);

    public static Data Value(SourceLine source, string text) => new(source, text, null, null);

    public static Data List(SourceLine source, params IEnumerable<Data> items) => new(source, null, [.. items], null);

    public static Data Map(SourceLine source, IEnumerable<(Data Key, Data Value)> entries) => new(source, null, null, [.. entries]);

    public static Data Map(SourceLine source, params (string Key, Data Value)[] entries) =>
        Map(source, entries.Select(entry => (Value(entry.Value.Source, entry.Key), entry.Value)));

    public Data? Find(string key)
    {
        foreach (var (name, value) in Entries)
        {
            if (name.Text == key)
            {
                return value;
            }
        }

        return null;
    }

    public float AsFloat() =>
        float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw Error($"'{Text}' is not a number");

    public int AsInt() =>
        int.TryParse(Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Error($"'{Text}' is not a whole number");

    public bool AsBool() => Text switch
    {
        "true" => true,
        "false" => false,
        _ => throw Error($"'{Text}' is neither true nor false"),
    };

    /// <summary>Reads <c>[x, y]</c>, or one number that stands for both.</summary>
    public Vector2 AsVector2() => IsValue
        ? new Vector2(AsFloat())
        : Items is [var x, var y] ? new Vector2(x.AsFloat(), y.AsFloat()) : throw Error("expected [x, y]");

    public T AsEnum<T>()
        where T : struct, Enum => (T)AsEnum(typeof(T));

    public object AsEnum(Type type) => Enum.TryParse(type, Text, ignoreCase: true, out object? member) && Enum.IsDefined(type, member)
        ? member
        : throw Error($"'{Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>The items of a list, or a lone value as a list of one.</summary>
    public IReadOnlyList<Data> OneOrMany() => IsList || IsNothing ? Items : [this];

    /// <summary>Rejects any key but the given ones.</summary>
    public Data AllowOnly(params ReadOnlySpan<string> keys)
    {
        foreach (var (key, _) in Entries)
        {
            if (!keys.Contains(key.Text))
            {
                throw key.Error($"unknown key '{key.Text}'; expected one of {string.Join(", ", keys)}");
            }
        }

        return this;
    }

    public Data Without(params string[] keys) => Map(Source, Entries.Where(entry => !keys.Contains(entry.Key.Text)));

    /// <summary>
    /// Lays this over a base: maps merge key by key in the base's order, anything else replaces what was there. A key that both
    /// have is the upper one's, so that a mistake in what it holds is told where the upper one is written.
    /// </summary>
    public Data Over(Data under)
    {
        if (!under.IsMap || IsValue || IsList)
        {
            return this;
        }

        var kept = under.Entries.Select(entry => EntryOf(entry.Key.Text) is { } upper ? (upper.Key, upper.Value.Over(entry.Value)) : entry);
        return Map(Source, kept.Concat(Entries.Where(entry => under.Find(entry.Key.Text) is null)));
    }

    public ContentException Error(string cause) => Source.Error(cause);

    private (Data Key, Data Value)? EntryOf(string key)
    {
        foreach (var entry in Entries)
        {
            if (entry.Key.Text == key)
            {
                return entry;
            }
        }

        return null;
    }
}
