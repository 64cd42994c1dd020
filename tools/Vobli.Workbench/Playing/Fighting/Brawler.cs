/*
 * Chooses one small move at a time for a player's duck and carries it out through buttons and the
 * pilot. Attack considers all foes and Defend only those closing in; both try the remote egg first
 * and then TryAct. That method prefers a swing, then safety, then a kicked egg, then one laid
 * beside a foe. The Try methods return true when they have made a move, which tells the caller not
 * to make another.
 */
namespace Vobli.Workbench;

/// <summary>Fights story enemies and bots by buttons alone: it dodges, shoves whoever comes close, and kicks eggs at them.</summary>
internal sealed class Brawler(Playthrough game, Pilot pilot, int player)
{
    private const int CellsOfAlarm = 4;
    private const int LongestShotAtAWalker = 6;
    private const float SecondsToLay = 1;

    public static List<LiveThing> Foes => GameManager.instance.players.FindAll(actor => actor.isAI && !actor.isDead);

    public bool CanKick => Duck.canUseShield && Duck.stamina >= GameConfig.instance.BOMB_PUSH_STAMINA_COST;

    private Player Duck => pilot.Duck;

    private Spot Here => Spot.Of(Duck);

    private bool HasEggOut => Threats.Eggs.Exists(egg => egg.playerOwnerId == Duck.playerId);

    /// <summary>One move against whoever is nearest, or else a frame of waiting.</summary>
    public void Attack()
    {
        // If no move was made the game is still stepped once, so that a caller's loop goes
        // forward.
        if (!TrySetOffRemote() && !TryAct(Foes))
        {
            game.Step();
        }
    }

    /// <summary>One move against the walking enemies that have come near. False if nothing needs doing.</summary>
    public bool Defend()
    {
        List<LiveThing> near = Foes.FindAll(IsClosingIn);
        // A sliding remote egg needs watching even when no enemy is near, so it alone keeps the
        // method going.
        if (near.Count == 0 && !(Duck.specialOnMap is { } remote && Threats.IsSliding(remote)))
        {
            return false;
        }

        return TrySetOffRemote() || TryAct(near);
    }

    private static bool IsStill(LiveThing foe) =>
        foe is Enemy enemy && (enemy.enemyType.IsTurret() || enemy.IsCurrentState<RoboState_Rest>());

    private static bool Covers(LiveThing foe, Spot spot) =>
        foe is Enemy enemy ? enemy.Footprint().Any(spot.IsAt) : foe.IsOnTile(spot.X, spot.Y);

    private static bool IsBeside(LiveThing foe, Spot egg) => foe is Enemy enemy
        ? enemy.Footprint().Any(cell => egg.DistanceTo(egg with { X = cell.x, Y = cell.y }) <= 1)
        : egg.DistanceTo(Spot.Of(foe)) <= 1;

    /// <summary>
    /// The straight distance is checked before the search for a way. An enemy three cells off
    /// behind a wall fails if the way round is longer than five; with no way at all the comparison
    /// with null is false.
    /// </summary>
    private bool IsClosingIn(LiveThing foe) =>
        foe is Enemy && !IsStill(foe) && foe.currentFloor == Duck.currentFloor && Here.DistanceTo(Spot.Of(foe)) <= CellsOfAlarm
        && Way.Find(Duck, spot => spot == Spot.Of(foe))?.Count <= CellsOfAlarm + 1;

    private bool TryAct(List<LiveThing> foes)
    {
        if (Duck.GetCurrentState() is not StandingState)
        {
            return false;
        }

        if (TrySwing(foes))
        {
            return true;
        }

        // With an egg out, on a resting place that is not spared, or without the means to kick,
        // the duck looks only for a spared spot. If it cannot step, it waits a frame when its own
        // egg is out, and otherwise reports that no move was made.
        if (HasEggOut || (Here.IsRestful && !Threats.Spare(Here)) || !CanKick)
        {
            return pilot.TryStepTowards(Threats.Spare) || (HasEggOut && Pause());
        }

        return TryAttackFromNearest(foes, KickFrom, kicks: true) || TryAttackFromNearest(foes, BlastFrom, kicks: false)
            || pilot.TryStepTowards(Threats.Spare);
    }

    private bool Pause()
    {
        game.Step();
        return true;
    }

    /// <summary>A swing parries an egg and shoves a neighbour.</summary>
    private bool TrySwing(List<LiveThing> foes)
    {
        bool IsAtArmsLength(LiveThing foe) =>
            foe.GetCurrentState() is RoboState_Attack or RoboState_Chase or ForestState_Attack && Here.DirTo(Spot.Of(foe)) != Dir.None;

        // Stamina is required for a shove only; an egg upon the duck is enough for a swing without
        // this check.
        bool canShove = Duck.stamina >= GameConfig.instance.VOBLI_SHIELD_PUSH_COST && foes.Exists(IsAtArmsLength);
        if (!Duck.canUseShield || !(canShove || Threats.IsEggUpon(Here)))
        {
            return false;
        }

        game.Press(Actions.Shield, player);
        return true;
    }

    /// <summary>
    /// Finds a spot from which an egg laid in the next cell would reach a foe, as judged by the
    /// given test. A call either takes a step towards such a spot or, already there, lays the egg.
    /// </summary>
    private bool TryAttackFromNearest(List<LiveThing> foes, Func<Spot, int, LiveThing, bool> reaches, bool kicks)
    {
        bool TakesEgg(Spot spot) => spot is { IsRestful: true, Feature: 0 } && !Way.IsTaken(spot, Duck);
        // The first suitable direction in the order of Dir.All wins, and Dir.None means that there
        // is none.
        int AimFrom(Spot spot) => Dir.All.ToArray()
            .FirstOrDefault(dir => TakesEgg(spot.Next(dir)) && foes.Exists(foe => reaches(spot, dir, foe)), Dir.None);
        bool IsStand(Spot spot) => AimFrom(spot) != Dir.None && Threats.Spare(spot);

        if (!IsStand(Here))
        {
            return pilot.TryStepTowards(IsStand);
        }

        pilot.Turn(AimFrom(Here));
        // The remote egg is used for kicks alone, and not while an earlier special one is still on
        // the map.
        bool remote = kicks && Duck.specialBombType == BombType.Remote && !Duck.specialOnMap.IsAlive();
        game.Press(remote ? Actions.Special : Actions.Bomb, player);
        // The shield that kicks the egg is pressed after the laying state has ended, or after a
        // second at most.
        game.TryRunUntil(() => !Duck.IsCurrentState<PlayerState_DropBomb>(), SecondsToLay);
        if (kicks)
        {
            game.Press(Actions.Shield, player);
        }

        return true;
    }

    /// <summary>A walker is not shot at from far off: it would be gone before the egg came.</summary>
    private static bool KickFrom(Spot spot, int dir, LiveThing foe) =>
        foe.currentFloor == spot.Floor
        && Threats.Slide(spot.Next(dir), dir).Take(IsStill(foe) ? int.MaxValue : LongestShotAtAWalker).Any(cell => Covers(foe, cell));

    /// <summary>
    /// From (5, 5) aiming at (6, 5), a foe at (7, 5) is next to the egg and counts.
    /// </summary>
    private static bool BlastFrom(Spot spot, int dir, LiveThing foe) => IsBeside(foe, spot.Next(dir));

    /// <summary>Once it is clear of the duck: beside an enemy that might step aside, or when it has missed.</summary>
    private bool TrySetOffRemote()
    {
        if (Duck.specialOnMap.IfAlive() is not { bombType: BombType.Remote } egg || !Threats.Eggs.Contains(egg)
            || Duck.GetCurrentState() is not (StandingState or PlayerState_Reflect))
        {
            return false;
        }

        Spot at = Threats.SpotOf(egg);
        // A sliding egg must be more than two cells from the duck, and either bouncing or beside a
        // foe that is not still. An egg at rest needs only to be unable to reach the duck, whether
        // or not a foe is near.
        bool isWorthIt = Threats.IsSliding(egg)
            ? at.DistanceTo(Here) > 2 && (egg.IsCurrentState<BombState_Bounce>() || Foes.Exists(foe => !IsStill(foe) && IsBeside(foe, at)))
            : !Here.IsReachedBy(egg);
        if (isWorthIt)
        {
            game.Press(Actions.Special, player);
        }

        return isWorthIt;
    }
}
