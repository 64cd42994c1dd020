/*
 * Plays route files against the game: each one in the routes folder must run to its end without
 * throwing, and short faulty ones written to a temporary folder must fail with a message that
 * gives the place and the cause.
 */
namespace Vobli.Tests;

public sealed class RouteTests
{
    public static readonly string Folder = Path.GetFullPath(Path.Combine(ContentFiles.ShippedFolder(), "..", "tests", "routes"));

    /// <summary>
    /// Paths are kept relative to the folder, subfolders included, and joined to it again when
    /// played.
    /// </summary>
    public static TheoryData<string> Routes =>
        [.. Directory.GetFiles(Folder, "*" + Route.Extension, SearchOption.AllDirectories).Select(
            file => Path.GetRelativePath(Folder, file))];

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_player_can_follow(string route) => Play(Path.Combine(Folder, route));

    [Theory]
    [InlineData(
        "stored best 2\nexpect stored best > 1 and not key\nexpect stored best is not 2", ":3: expect stored best is not 2\n  stored is 2")]
    [InlineData("wait until time > 1 or health = 3 within 0.5", "time is 0.5, health is none")]
    [InlineData("repeat 2\n  wait 1\nend\nif time > 1.5\n  expect time < 1\nend", ":5: expect time < 1\n  time is 2")]
    [InlineData("press Jump", "no key or button for 'Jump'")]
    [InlineData("wait 1\nfly", ":2: 'fly' is not one of start, press")]
    [InlineData("wait 1 more", ":1: 'more' is not understood")]
    [InlineData("repeat 2\nwait 1", ":1: its 'end' is missing")]
    public void A_route_that_goes_wrong_says_where_and_why(string text, string message)
    {
        using var folder = new TempFolder(("wrong.route", text));
        // ThrowsAny also accepts derived exception types, so only the message is held to.
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => Play(Path.Combine(folder.Path, "wrong.route"))).Message);
    }

    private static void Play(string path)
    {
        var route = new Route(path);
        using Playthrough game = route.Begin();
        route.Play(game);
    }
}
