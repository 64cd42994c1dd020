namespace Vobli;

/// <summary>Keeps the level's layers in the order that makes lower rows stand in front of higher ones.</summary>
public static class DrawOrder
{
    private const string PlayerTag = "Player";
    private const string BombTag = "Bomb";

    extension(Level level)
    {
        /// <summary>
        /// The first order of a new level, by height alone: neighbours trade places until every higher row comes first.
        /// A height is a consistent order, so the swaps settle, and objects of one row keep their order.
        /// </summary>
        public void SortLayers()
        {
            Transform layer = level.middleLayer;
            bool swapped = true;
            for (int pass = 0; swapped && pass < layer.ChildCount; pass++)
            {
                swapped = false;
                for (int i = 0; i + 1 < layer.ChildCount; i++)
                {
                    (Transform upper, Transform lower) = (layer.Child(i), layer.Child(i + 1));
                    if (upper.LocalPosition.Y < lower.LocalPosition.Y)
                    {
                        level.SwapChildren(upper, lower);
                        swapped = true;
                    }
                }
            }
        }

        /// <summary>Two objects of one layer trade their places in its draw order.</summary>
        public void SwapChildren(Transform a, Transform b)
        {
            int formerPlace = a.SiblingIndex;
            a.SiblingIndex = b.SiblingIndex;
            b.SiblingIndex = formerPlace;
        }

        /// <summary>The frequent order: the active objects by <see cref="SortDepths"/>, and the inactive ones after them.</summary>
        public void SortLayersOnUpdate() => SortActive(level.middleLayer);

        /// <summary>Brings the pieces of the sudden-death ring in front of the rest of the background, which keeps its order.</summary>
        public void SortBackgroundLayer()
        {
            Transform layer = level.backgroundLayer;
            using var scratch = ScratchList<Transform>.Take();
            List<Transform> order = scratch.Items;
            order.AddRange(layer.Children.Where(child => !IsSpike(child)));
            order.AddRange(layer.Children.Where(IsSpike));
            layer.ReorderChildren(order);
        }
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
            return Both(child1, child2, BombTag, out Bomb bomb1, out Bomb bomb2) && bomb1 != bomb2
                ? bomb1.timestamp > bomb2.timestamp ? 1 : -1
                : 0;
        }

        return Both(child1, child2, null, out TileElement tile1, out TileElement tile2) && tile1.floor != tile2.floor
            ? tile1.floor.CompareTo(tile2.floor)
            : second.X.CompareTo(first.X);
    }

    /// <summary>
    /// An insertion sort of the active children; the inactive ones go last. It is quick on a layer that is nearly in order,
    /// and unlike a library sort it accepts rules that are not a consistent order, as those of <see cref="SortDepths"/> are.
    /// </summary>
    private static void SortActive(Transform layer)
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
                while (place > 0 && SortDepths(order[place - 1], child) > 0)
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
