namespace Vobli.Workbench;

/// <summary>One line of a route, read from left to right.</summary>
public sealed class Words(SourceLine source, string line)
{
    private readonly List<string> left = [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    public SourceLine Source => source;

    public bool IsOver => left.Count == 0;

    public string? Peek => left.FirstOrDefault();

    public string Next()
    {
        string word = Peek ?? throw source.Error("the line ends too soon");
        left.RemoveAt(0);
        return word;
    }

    /// <summary>Takes the next word if it is the given one.</summary>
    public bool Take(string word) => Peek == word && left.Remove(word);

    public int Int() => Value(Next()).AsInt();

    public float Float() => Value(Next()).AsFloat();

    public T Enum<T>()
        where T : struct, Enum => Value(Next()).AsEnum<T>();

    /// <summary>Two whole numbers written as <c>3,4</c>.</summary>
    public Vec2 Cell() => Next().Split(',') is [var x, var y]
        ? new Vec2(Value(x).AsInt(), Value(y).AsInt())
        : throw source.Error("expected a cell like 3,4");

    /// <summary>Takes <c>p1</c> to <c>p4</c> if that comes next, and gives the index; 0 otherwise.</summary>
    public int Player() => Peek is ['p', >= '1' and <= '4'] ? Next()[1] - '1' : 0;

    /// <summary>Takes a name and the word after it from anywhere in the rest of the line, and reads that word.</summary>
    public T Option<T>(string name, Func<Words, T> read, T fallback)
    {
        int at = left.IndexOf(name);
        if (at < 0)
        {
            return fallback;
        }

        var value = new Words(source, left.ElementAtOrDefault(at + 1) ?? "");
        T result = read(value);
        left.RemoveRange(at, 2);
        return result;
    }

    public float Option(string name, float fallback) => Option(name, value => value.Float(), fallback);

    public int Option(string name, int fallback) => Option(name, value => value.Int(), fallback);

    /// <summary>The entry of a table that the next word names.</summary>
    public T OneOf<T>(IReadOnlyDictionary<string, T> table) => Next() is var word && table.TryGetValue(word, out T? entry)
        ? entry
        : throw source.Error($"'{word}' is not one of {string.Join(", ", table.Keys)}");

    public void End()
    {
        if (!IsOver)
        {
            throw source.Error($"'{string.Join(' ', left)}' is not understood");
        }
    }

    private Data Value(string word) => Data.Value(source, word);
}
