namespace Vobli.Workbench;

/// <summary>What a watchful player sees coming: blasts, sliding eggs, darts and robots' blows.</summary>
internal static class Threats
{
    private const float SecondsToGetAway = 0.9f;
    private const float SecondsOfDartFlight = 0.7f;
    private const int CellsTooCloseToDodge = 2;

    /// <summary>The eggs that have yet to go off. One in a checkpoint's nest never will.</summary>
    public static List<Bomb> Eggs => ObjectPool.instance.pooledObjects.FindAll(egg =>
        egg.Entity.IsActive && !egg.buried && !egg.IsCurrentState<BombState_Explode>() && SpotOf(egg).Feature != Level.CHECKPOINT_ID);

    /// <summary>Whether a duck that steps there now is likely to be hurt.</summary>
    public static bool AreDueOn(Spot spot) =>
        spot.IsDeadly
        || Eggs.Exists(egg => IsSliding(egg) ? TrackOf(egg).Contains(spot) : IsTeedUpAt(egg, spot))
        || Eggs.Exists(egg => egg.currentTimer < SecondsToGetAway && spot.IsReachedBy(egg))
        || ObjectPool.instance.pooledDarts.Exists(dart => IsFlyingAt(dart, spot))
        || GameManager.instance.players.Exists(actor => IsStrikingAt(actor, spot));

    /// <summary>Whether a duck can stay there until everything in sight has passed.</summary>
    public static bool Spare(Spot spot) =>
        spot.IsRestful && !AreDueOn(spot)
        && !Eggs.Exists(egg => IsSliding(egg) ? TrackOf(egg).Any(cell => cell.DistanceTo(spot) <= 1) : spot.IsReachedBy(egg));

    /// <summary>Whether a sliding egg is about to run into a spot.</summary>
    public static bool IsEggUpon(Spot spot) => Eggs.Exists(egg =>
        egg.IsCurrentState<BombState_Moving>() && Slide(SpotOf(egg), egg.GetCurrentMovingDir()).Take(CellsTooCloseToDodge).Contains(spot));

    public static bool IsSliding(Bomb egg) => egg.IsCurrentState<BombState_Moving>() || egg.IsCurrentState<BombState_Bounce>();

    public static Spot SpotOf(Bomb egg) => new(egg.GetCurrentPosX(), egg.GetCurrentPosY(), egg.floor);

    /// <summary>The cells over which an egg would slide from a spot, that one left out.</summary>
    public static IEnumerable<Spot> Slide(Spot from, int dir)
    {
        for (Spot spot = from.Next(dir); IsOpenToEggs(spot); spot = spot.Next(dir))
        {
            yield return spot;
        }
    }

    private static bool IsOpenToEggs(Spot spot) =>
        Level.instance.IsInside(spot.X, spot.Y) && !spot.IsHazardous && !spot.LeadsAway && spot.Feature != Level.STAIRS
        && spot.Obstacle is 0 or Level.WEAK_ID or Level.BOMB_ID;

    /// <summary>Both ways, since it will rebound.</summary>
    private static IEnumerable<Spot> TrackOf(Bomb egg)
    {
        var (at, dir) = (SpotOf(egg), egg.GetCurrentMovingDir());
        return dir == Dir.None ? [at] : [at, .. Slide(at, dir), .. Slide(at, TileGeometry.GetOppositeDirectionFromDir(dir))];
    }

    /// <summary>Whether the bot that laid an egg stands ready to kick it at a spot.</summary>
    private static bool IsTeedUpAt(Bomb egg, Spot spot) =>
        GameManager.instance.players.Find(actor => actor.isAI && actor.playerId == egg.playerOwnerId) is { } bot
        && Spot.Of(bot).DirTo(SpotOf(egg)) is var dir and not Dir.None
        && Slide(SpotOf(egg), dir).Contains(spot);

    private static bool IsFlyingAt(Dart dart, Spot target)
    {
        if (!dart.Entity.IsActive || !dart.IsCurrentState<DartState_Moving>())
        {
            return false;
        }

        Vector2 velocity = dart.Entity.Require<DartState_Moving>().Velocity;
        int dir = velocity.X < 0 ? Dir.Left : velocity.X > 0 ? Dir.Right : velocity.Y > 0 ? Dir.Up : Dir.Down;
        bool isTall = dart.owner.IsBigTurret() && Dir.IsHorizontal(dir);
        var spot = new Spot(dart.GetCurrentTileX(), dart.GetCurrentTileY(), dart.floor);
        for (int flown = 0; flown <= velocity.Length() * SecondsOfDartFlight / GameConfig.instance.TILE_SIZE + 1; flown++)
        {
            if (spot.X == target.X && (spot.Y == target.Y || (isTall && spot.Y - 1 == target.Y)))
            {
                return true;
            }

            spot = spot.Next(dir);
            if (spot.Obstacle is not (0 or Level.BOMB_ID or Level.TURRET_COLLIDER_ID))
            {
                break;
            }
        }

        return false;
    }

    private static bool IsStrikingAt(LiveThing actor, Spot spot) =>
        actor.IsCurrentState<RoboState_Attack>()
        && (Dir.IsHorizontal(actor.facingDir) ? actor.GetCurrentTileY() == spot.Y : actor.GetCurrentTileX() == spot.X);
}
