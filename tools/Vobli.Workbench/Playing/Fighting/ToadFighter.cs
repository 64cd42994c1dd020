namespace Vobli.Workbench;

/// <summary>Against a jumping boss: keep out of its shadow, and lay eggs beside it while it rests.</summary>
internal sealed class ToadFighter(Playthrough game) : Fighter(game)
{
    protected override CellBlock? Target =>
        Boss.GetCurrentState() is BossState_Wait { TimeLeft: > SecondsToBlast } ? BodyOn(Boss.GetCurrentPosition()) : null;

    protected override bool IsThreatened(Spot spot) =>
        Boss.GetCurrentState() is BossState_Land landing && Distance(spot, BodyOn(Cells.At(landing.LandPosition))) <= 1;

    private static CellBlock BodyOn(Vec2 cell) =>
        new(cell.x - Boss.bossSize.x, cell.y - Boss.bossSize.y, cell.x + Boss.bossSize.x - 1, cell.y + Boss.bossSize.y - 1);
}
