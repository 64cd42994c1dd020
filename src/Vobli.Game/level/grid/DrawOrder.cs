namespace Vobli;

/// <summary>Keeps the level's layers in the order that makes lower rows stand in front of higher ones.</summary>
public static class DrawOrder
{
    private const string PlayerTag = "Player";
    private const string BombTag = "Bomb";

    extension(Level level)
    {
        /// <summary>The first order of a new level: by height alone.</summary>
        public void SortLayers() => Sort(level.middleLayer, static (a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));

        public void SortLayersOnUpdate() => Sort(level.middleLayer, SortDepths);

        /// <summary>Brings the pieces of the sudden-death ring in front of the rest of the background.</summary>
        public void SortBackgroundLayer() => Sort(level.backgroundLayer, static (a, b) => IsSpike(a).CompareTo(IsSpike(b)));
    }

    /// <summary>Negative puts the first object behind the second, positive in front of it.</summary>
    public static int SortDepths(Transform child1, Transform child2)
    {
        Vector2 first = child1.LocalPosition;
        Vector2 second = child2.LocalPosition;
        if (first.Y != second.Y)
        {
            return second.Y.CompareTo(first.Y);
        }

        if (Both(child1, child2, PlayerTag, out Player player1, out Player player2) && player1.playerId != player2.playerId)
        {
            return player1.lastMovementTimestamp > player2.lastMovementTimestamp ? 1 : -1;
        }

        if (first.X == second.X)
        {
            return !Both(child1, child2, BombTag, out Bomb bomb1, out Bomb bomb2) ? 0 : bomb1.timestamp > bomb2.timestamp ? 1 : -1;
        }

        return Both(child1, child2, null, out TileElement tile1, out TileElement tile2) && tile1.floor != tile2.floor
            ? tile1.floor.CompareTo(tile2.floor)
            : second.X.CompareTo(first.X);
    }

    /// <summary>
    /// An insertion sort of the active children; the inactive ones go last. It is quick on a layer that is nearly in order,
    /// and unlike a library sort it accepts rules that are not a consistent order.
    /// </summary>
    private static void Sort(Transform layer, Comparison<Transform> compare)
    {
        using var scratch = ScratchList<Transform>.Take();
        List<Transform> order = scratch.Items;
        int active = 0;
        for (int i = 0; i < layer.ChildCount; i++)
        {
            Transform child = layer.Child(i);
            int place = order.Count;
            if (child.Entity.ActiveSelf)
            {
                place = active++;
                while (place > 0 && compare(order[place - 1], child) > 0)
                {
                    place--;
                }
            }

            order.Insert(place, child);
        }

        layer.ReorderChildren(order);
    }

    private static bool IsSpike(Transform child) => child.Entity.Name.Contains("Spike");

    private static bool Both<T>(Transform a, Transform b, string? tag, out T first, out T second)
        where T : Component
    {
        bool tagged = tag is null || (a.Entity.Tag == tag && b.Entity.Tag == tag);
        (first, second) = tagged ? (a.Entity.Get<T>()!, b.Entity.Get<T>()!) : (null!, null!);
        return first.IsAlive() && second.IsAlive();
    }
}
