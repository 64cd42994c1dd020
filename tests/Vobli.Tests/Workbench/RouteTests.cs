namespace Vobli.Tests;

public sealed class RouteTests
{
    public static readonly string Folder = Path.GetFullPath(Path.Combine(ContentFiles.ShippedFolder(), "..", "tests", "routes"));

    public static TheoryData<string> Routes =>
        [.. Directory.GetFiles(Folder, "*" + Route.Extension, SearchOption.AllDirectories).Select(file => Path.GetRelativePath(Folder, file))];

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_player_can_follow(string route)
    {
        var steps = new Route(Path.Combine(Folder, route));
        using Playthrough game = steps.Begin();
        steps.Play(game);
    }
}
