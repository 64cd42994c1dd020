namespace Vobli.Workbench;

/// <summary>One thing about the running game that a route looks at.</summary>
public sealed record Reading(string Name, Func<Playthrough, object?> Value)
{
    public static Reading Read(Words words)
    {
        int player = words.Player();
        string name = player == 0 ? $"{words.Peek}" : $"p{player + 1} {words.Peek}";
        return new Reading(name, words.OneOf(Readings.Table)(words, player));
    }

    /// <summary>The value as a route writes it. A state goes by the last part of its name.</summary>
    public static string Describe(object? value) => value switch
    {
        null => "none",
        Vec2 cell => $"{cell.x},{cell.y}",
        State state => state.GetType().Name.Split('_', 2)[^1],
        Component component => component.GetType().Name,
        _ => $"{value}",
    };

    public string Text(Playthrough game) => Describe(Value(game));
}
