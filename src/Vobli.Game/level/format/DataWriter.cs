using System.Globalization;

namespace Vobli;

/// <summary>Makes content out of plain values, as if it had been written on a given line.</summary>
internal readonly struct DataWriter(SourceLine source)
{
    public Data Map(params IEnumerable<(string Key, object Value)> entries)
    {
        DataWriter write = this;
        return Data.Map(source, entries.Select(entry => (write.Value(entry.Key), write.Value(entry.Value))));
    }

    public Data List(params IEnumerable<object> items) => Data.List(source, items.Select(Value));

    public Data Value(object value) => value switch
    {
        Data data => data,
        Vector2 pair => List(pair.X, pair.Y),
        bool flag => Data.Value(source, flag ? "true" : "false"),
        _ => Data.Value(source, Convert.ToString(value, CultureInfo.InvariantCulture)!),
    };
}
