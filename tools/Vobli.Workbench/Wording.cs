namespace Vobli.Workbench;

/// <summary>Phrases for the verbs' summaries.</summary>
internal static class Wording
{
    public static string Count(int number, string thing) => $"{number} {thing}{(number == 1 ? "" : "s")}";
}
