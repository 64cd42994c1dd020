namespace Vobli;

/// <summary>The special eggs that the story offers, by their place in the selection.</summary>
internal static class StoryEggs
{
    /// <summary>Each egg's clip.</summary>
    public static readonly IReadOnlyList<string> Names = ["remote", "drill"];

    private static readonly BombType[] Types = [BombType.Remote, BombType.Drill];

    public static BombType TypeOf(int egg) => Types[egg];

    /// <summary>The egg of a bomb type; -1 if the story does not offer it.</summary>
    public static int IndexOf(BombType type) => Array.IndexOf(Types, type);

    public static string NameKey(int egg) => $"bomb_name_{(int)Types[egg]}";

    public static string DescriptionKey(int egg) => $"bomb_desc_{(int)Types[egg]}";
}
