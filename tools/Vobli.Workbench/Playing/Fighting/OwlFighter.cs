/*
 * Answers the three questions the base class asks on each move: what to aim at, which cells are
 * about to be hurt, and what waiting on a cell costs. The answers are read afresh from the live
 * boss, so nothing is kept between moves. The base class weighs them over the cells within walking
 * reach and presses the buttons.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli.Workbench;

/// <summary>Against a laser boss: keep out of its ring's way, follow it to where it fires, and break a beam that fences it off.</summary>
internal sealed class OwlFighter(Playthrough game) : Fighter(game)
{
    private const int ChasingDistance = 8;
    private const int FollowingDistance = 3;

    private static BossLaser Owl => (BossLaser)Boss;

    private static Kind Step => Boss.currentAnimationManager.GetCurrentActionType();

    private static CellBlock Body => BodyOn(Boss.GetCurrentTileX(), Boss.GetCurrentTileY());

    private static bool IsShielded => Ground.At(Boss.GetCurrentTileX(), Boss.GetCurrentTileY()) == Level.BOSS_SHIELD_ID;

    /// <summary>
    /// With 3.3 s or less of the wait left, an egg would go off too late, so the base class gets
    /// null and picks a place to wait instead.
    /// </summary>
    protected override CellBlock? Target => Boss.GetCurrentState() is BossState_Wait { TimeLeft: > SecondsToBlast } && !IsShielded
        ? CanGetAt(Body) ? Body : NearestSwitch()
        : null;

    protected override bool IsThreatened(Spot spot) => Boss.GetCurrentState() switch
    {
        BossState_Chase => WayAhead().Any(node => Distance(spot, BodyOn(node.X, node.Y)) <= 2),
        BossState_TripleShield => Enumerable.Range(0, Owl.extraShields.Count).Any(ring => IsBesideRing(spot, ring)),
        _ => IsOnABeam(spot) || (Step != Kind.Wait && Distance(spot, Body) <= 2),
    };

    /// <summary>
    /// The factor of 2 makes walking pay: from 5 cells off, two plain steps cost 2 and save 4.
    /// </summary>
    protected override int CostOfWaitingOn(Spot spot)
    {
        Vec2 post = Owl.bossPositionsForLasers[Owl.laserToUse];
        return Step == Kind.Laser_PrepareForLasers ? 2 * Math.Abs(Distance(spot, BodyOn(post.x, post.y)) - FollowingDistance)
            : IsShielded && Step == Kind.Wait ? 2 * Math.Max(ChasingDistance - Distance(spot, Body), 0)
            : 2 * Math.Abs(Distance(spot, Body) - FollowingDistance);
    }

    /// <summary>
    /// The body lies wholly above its tile: a size of 2 by 2 at (10, 10) covers columns 8 to 11 and
    /// rows 8 to 9.
    /// </summary>
    private static CellBlock BodyOn(int x, int y) => new(x - Boss.bossSize.x, y - Boss.bossSize.y, x + Boss.bossSize.x - 1, y - 1);

    /// <summary>
    /// Nodes already passed are dropped; if the boss is on none, the index of -1 becomes 0 and the
    /// whole path counts.
    /// </summary>
    private static IEnumerable<Node> WayAhead() =>
        Boss.walkPath.Skip(Math.Max(Boss.walkPath.FindIndex(node => Boss.IsOnTile(node.X, node.Y)), 0));

    /// <summary>
    /// Distance is negative inside a block, so the absolute value covers both sides of the ring's
    /// edge and leaves its middle free.
    /// </summary>
    private static bool IsBesideRing(Spot spot, int ring) =>
        Math.Abs(Distance(spot, BossState_TripleShield.Ring(ring, Boss.GetCurrentTileX(), Boss.GetCurrentTileY()))) <= 1;

    private static bool IsOnABeam(Spot spot) => Owl.lasersGO.IsAlive()
        && Owl.lasersGO.FindAll<Laser>().Exists(beam => Dir.IsHorizontal(beam.dir) ? beam.pos.y == spot.Y : beam.pos.x == spot.X);

    /// <summary>One egg breaks a beam, so there is no switch to go for while an egg is out.</summary>
    private CellBlock? NearestSwitch() => ObjectPool.instance.pooledObjects.Exists(egg => egg.Entity.IsActive)
        ? null
        : Owl.laserObjects.SelectMany(beam => beam.switchPositions)
            .Select(cell => new CellBlock(cell.x, cell.y, cell.x, cell.y))
            .Where(CanGetAt)
            .OrderBy(end => Distance(Spot.Of(Duck), end))
            .Cast<CellBlock?>()
            .FirstOrDefault();
}
