namespace Vobli.Tests;

/// <summary>
/// A test that needs a virtual screen, and perhaps other tools. It is skipped on a machine without them, except in CI, where it then fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute(params string[] alsoNeeded)
    {
        string[] missing = [.. new[] { "Xvfb", "xdotool" }.Concat(alsoNeeded).Where(tool => !IsInstalled(tool))];
        if (Environment.GetEnvironmentVariable("CI") != "true" && missing.Length > 0)
        {
            Skip = $"{string.Join(" and ", missing)} {(missing.Length == 1 ? "is" : "are")} not installed.";
        }
    }

    private static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));
}
