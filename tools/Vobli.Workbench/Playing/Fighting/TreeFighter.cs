namespace Vobli.Workbench;

/// <summary>Against a forest boss: step off the cracks, stay near its trunk, and lay eggs there as it slumps.</summary>
internal sealed class TreeFighter(Playthrough game) : Fighter(game)
{
    private const int WaitingDistance = 3;

    private static CellBlock Trunk => new(
        Boss.GetCurrentTileX() - Boss.bossSize.x,
        Boss.GetCurrentTileY() - 1,
        Boss.GetCurrentTileX() + Boss.bossSize.x - 1,
        Boss.GetCurrentTileY() + Boss.bossSize.y - 1);

    protected override CellBlock? Target =>
        Boss.GetCurrentState() is BossState_ForestRecovery { TimeLeft: > SecondsToBlast } && Boss.canBeHit ? Trunk : null;

    protected override bool IsThreatened(Spot spot) =>
        ObjectPool.instance.pooledTentacles.Exists(root => root.Entity.IsActive && spot.IsAt(root.GetCurrentPosition()));

    protected override int CostOfWaitingOn(Spot spot) => 2 * Math.Abs(Distance(spot, Trunk) - WaitingDistance);
}
