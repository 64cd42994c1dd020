/*
 * Checks when an ArtStore orders the rasters of a sprite, by collecting what its Ordering event
 * reports. A test engine loads a scene with one dot and SceneDrawer draws it into the list that
 * serves as the first picture.
 */
using Vobli.Desktop;

namespace Vobli.Tests;

public sealed class ArtStoreTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="dot" viewBox="-20 -20 40 40"><rect x="-20" y="-20" width="40" height="40" fill="#ff0000"/></symbol>
        </svg>
        """;

    private const string Scene = """
        objects:
          dot: { sprite: test/dot }
        """;

    [Fact]
    public void A_sprite_is_prepared_at_its_size_on_screen_and_its_closer_view_only_once_the_first_picture_has_what_it_shows()
    {
        using var engine = new TestEngine(("art/test.svg", Art), ("scenes/test.yaml", Scene));
        Scenes.Load("test");
        engine.Step();
        var art = new ArtStore();
        var orders = new List<string>();
        art.Ordering += orders.Add;
        var picture = new DrawList();
        SceneDrawer.Draw(picture);

        art.Prepare([Runtime.Content.Sprite("test/dot")]);
        Assert.Empty(orders);
        art.Choose(picture, screenScale: 1);
        // The same picture is chosen twice. Both calls together must give exactly the two orders
        // below, in that order, so a repeated order fails the test.
        art.Choose(picture, screenScale: 1);

        Assert.Equal(["test/dot:0", "test/dot:3"], orders);
    }
}
