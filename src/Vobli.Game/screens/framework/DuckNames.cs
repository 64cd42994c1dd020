namespace Vobli;

/// <summary>The text keys of the four ducks' names.</summary>
internal static class DuckNames
{
    public static readonly IReadOnlyList<string> Keys = ["red vobli", "yellow vobli", "blue vobli", "green vobli"];
}
