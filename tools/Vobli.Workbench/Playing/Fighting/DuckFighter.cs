namespace Vobli.Workbench;

/// <summary>Against the great duck: lay eggs at its spring between slaps, and shield each slap away from every egg.</summary>
internal sealed class DuckFighter(Playthrough game) : Fighter(game)
{
    private const float SecondsToTakeCover = 0.8f;
    private const float SecondsOfShield = 1;

    private static readonly CellBlock Spring = new(11, 5, 19, 12);

    private float slapAt = float.MaxValue;

    protected override CellBlock? Target =>
        Boss.GetCurrentState() is BossState_DuckSpawn or BossState_Wait { TimeLeft: < 1 } || Eggs.Exists(Spot.Of(Duck).IsReachedBy)
            ? null
            : Spring;

    protected override bool IsThreatened(Spot spot) => spot.Y == BossDuck.ArmRow || Eggs.Exists(spot.IsReachedBy);

    protected override void Act()
    {
        slapAt = Boss.IsCurrentState<BossState_DuckSpawn>() ? Math.Min(slapAt, Time.Now) : float.MaxValue;
        if (Time.Now - slapAt > SecondsToTakeCover && Duck.GetCurrentState() is StandingState)
        {
            Game.Hold(Actions.Shield).Run(SecondsOfShield).Release(Actions.Shield);
            Game.TryRunUntil(() => !Boss.IsCurrentState<BossState_DuckSpawn>(), 1);
            slapAt = float.MaxValue;
        }
        else
        {
            base.Act();
        }
    }
}
