/*
 * Checks the sibling order of a level's layers, which decides what is drawn in front: a later
 * child covers an earlier one. One test applies each sorting rule to a small template and compares
 * the names in order. The other starts a real match, reverses its middle layer and checks that the
 * per-update sort restores it, places the duck that moved last in front and allocates nothing.
 */
using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class DrawOrderTests
{
    /// <summary>A level whose layers hold a few named objects; those whose name ends in '-' are switched off.</summary>
    private const string Layers = """
        components: { Level: { backgroundLayer: ./background, middleLayer: ./middle, frontLayer: ./front, topLayer: ./top } }
        children:
          background:
            children: { ground: , Spike 1: , wall-: { active: false }, Spike 2: , floor: }
          middle:
            children:
              low: { position: [0, -128] }
              top: { position: [0, 0] }
              hidden-: { position: [64, 0], active: false }
              mid: { position: [0, -64] }
              top2: { position: [128, 0] }
          front:
          top:
        """;

    [Theory]
    [InlineData("SortLayers", "top hidden- top2 mid low")] // higher rows behind; a row keeps its order, switched off or not
    [InlineData("SwapChildren", "top2 top hidden- mid low")] // the first and the last trade places, and those between stay
    [InlineData("SortBackgroundLayer", "ground wall- floor Spike 1 Spike 2")] // the ring in front; the rest keeps its order
    public void Each_rule_of_order_moves_only_what_it_must(string rule, string expected)
    {
        using var engine = new TestEngine(("templates/layers.yaml", Layers));
        Level level = Entity.Instantiate("layers").Require<Level>();
        Transform layer = rule == "SortBackgroundLayer" ? level.backgroundLayer : level.middleLayer;

        switch (rule)
        {
            case "SortLayers":
                level.SortLayers();
                break;
            case "SwapChildren":
                // These are top2 and low, the last and the first child of the middle layer.
                level.SwapChildren(layer.Child(4), layer.Child(0));
                break;
            default:
                level.SortBackgroundLayer();
                break;
        }

        Assert.Equal(expected, string.Join(' ', layer.Children.Select(child => child.Entity.Name)));
    }

    [Fact]
    public void A_reversed_layer_is_put_right_and_the_duck_that_moved_last_is_in_front_without_allocating()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (13, 1));
        Transform layer = Level.instance.middleLayer;
        // The reversed children are copied into a new list first, so the layer isn't read while it
        // is being reordered.
        layer.ReorderChildren([.. layer.Children.Reverse()]);
        Level.instance.SortLayersOnUpdate();

        // Stops at the first switched-off child. The count below then matches only if no active
        // child stands behind a switched-off one.
        var shown = layer.Children.TakeWhile(child => child.Entity.ActiveSelf).Select(child => child.LocalPosition).ToList();
        Assert.Equal(layer.Children.Count(child => child.Entity.ActiveSelf), shown.Count);
        // Higher rows come first. Where Y is a multiple of 64, X falls along the row, so 128
        // precedes 64; other positions tie at 0 and keep their order, as the sort is stable.
        Assert.Equal(shown.OrderByDescending(at => at.Y).ThenBy(at => at.Y % 64 == 0 ? -at.X : 0), shown);

        foreach (var (moved, still) in ((Player, Player)[])[(game.Me, game.Rival), (game.Rival, game.Me)])
        {
            moved.lastMovementTimestamp = still.lastMovementTimestamp + 1;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Level.instance.SortLayersOnUpdate();
            // The second reading is taken as an argument, before the assertion itself can
            // allocate.
            Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
            Assert.True(moved.Transform.SiblingIndex > still.Transform.SiblingIndex);
        }
    }
}
