using static Vobli.Tests.TestGame;

namespace Vobli.Tests;

public sealed class DrawOrderTests
{
    [Fact]
    public void A_reversed_layer_is_put_right_and_the_duck_that_moved_last_is_in_front_without_allocating()
    {
        using var game = Match(OpenArena, me: (1, 1), rival: (13, 1));
        Transform layer = Level.instance.middleLayer;
        layer.ReorderChildren([.. layer.Children.Reverse()]);
        Level.instance.SortLayersOnUpdate();

        var shown = layer.Children.TakeWhile(child => child.Entity.ActiveSelf).Select(child => child.LocalPosition).ToList();
        Assert.Equal(layer.Children.Count(child => child.Entity.ActiveSelf), shown.Count);
        Assert.Equal(shown.OrderByDescending(at => at.Y).ThenBy(at => at.Y % 64 == 0 ? -at.X : 0), shown);

        foreach (var (moved, still) in ((Player, Player)[])[(game.Me, game.Rival), (game.Rival, game.Me)])
        {
            moved.lastMovementTimestamp = still.lastMovementTimestamp + 1;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Level.instance.SortLayersOnUpdate();
            Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
            Assert.True(moved.Transform.SiblingIndex > still.Transform.SiblingIndex);
        }
    }
}
