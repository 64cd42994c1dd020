namespace Vobli.Workbench;

/// <summary>
/// Finds a duck's way through the room as it is now: round traps and other actors where it can, and through no door on the way.
/// </summary>
internal static class Way
{
    private const int DetourForHazard = 6;
    private const int DetourForActor = 12;

    /// <summary>The steps to the nearest goal, each with the spot that it ends on; null if there is no way.</summary>
    public static List<(int Dir, Spot To)>? Find(Player duck, Predicate<Spot> isGoal)
    {
        Spot start = Spot.Of(duck);
        var reached = new Dictionary<Spot, (Spot From, int Dir, int Cost)> { [start] = default };
        var open = new PriorityQueue<Spot, int>([(start, 0)]);
        while (open.TryDequeue(out Spot spot, out int cost))
        {
            if (isGoal(spot))
            {
                var steps = new List<(int, Spot)>();
                for (; spot != start; spot = reached[spot].From)
                {
                    steps.Insert(0, (reached[spot].Dir, spot));
                }

                return steps;
            }

            foreach (int dir in Dir.All)
            {
                if (spot.After(dir) is not { } next || !(next is { Obstacle: 0, LeadsAway: false } || isGoal(next)))
                {
                    continue;
                }

                bool isRisky = next.IsHazardous || Threats.AreDueOn(next);
                int total = cost + 1 + (isRisky ? DetourForHazard : 0) + (IsTaken(next, duck) ? DetourForActor : 0);
                if (!reached.TryGetValue(next, out var known) || total < known.Cost)
                {
                    reached[next] = (spot, dir, total);
                    open.Enqueue(next, total);
                }
            }
        }

        return null;
    }

    public static bool IsTaken(Spot spot, Player duck) => ActorQueries.IsOtherPlayerInPosition(duck.playerId, spot.X, spot.Y, spot.Floor);
}
