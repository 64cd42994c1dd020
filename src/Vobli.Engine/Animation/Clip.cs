namespace Vobli.Engine;

/// <summary>A named animation: tracks of values, and calls to make on the way.</summary>
public sealed class Clip
{
    public required string Name { get; init; }

    /// <summary>Seconds.</summary>
    public required float Length { get; init; }

    public required bool Loops { get; init; }

    /// <summary>The clip that follows by itself; without one, the last frame holds.</summary>
    public required string? Next { get; init; }

    /// <summary>In order of time.</summary>
    public required IReadOnlyList<(float Time, NamedCall Call)> Events { get; init; }

    internal Track[] Tracks { get; init; } = [];

    /// <summary>Whether the clip calls a method, with the given argument if one is named.</summary>
    public bool Raises(string method, string? argument = null) =>
        Events.Any(raised => raised.Call.Method == method && (argument is null || raised.Call.Argument == argument));
}
