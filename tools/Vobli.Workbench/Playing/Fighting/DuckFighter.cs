/*
 * Plays the fight against the great duck, timing a shield from the moment when the spawning state
 * is first seen. Act handles that shield and the parrying of an egg, and passes other moments to
 * the base class. The remaining overrides offer the spring as a target and keep the duck away from
 * the bots.
 */
namespace Vobli.Workbench;

/// <summary>Against the great duck: keep off its bots, lay eggs at its spring, and shield each slap away from every egg.</summary>
internal sealed class DuckFighter(Playthrough game) : Fighter(game)
{
    private const float SecondsToTakeCover = 1.1f;
    private const float SecondsOfShield = 0.6f;
    private const int CellsToFlee = 8;
    private const int CellsFromBots = 4;

    private static readonly CellBlock Spring = new(11, 5, 19, 12);

    /// <summary>
    /// The largest float stands for no slap, which puts the shield's window out of reach.
    /// </summary>
    private float slapAt = float.MaxValue;

    protected override CellBlock? Target =>
        Boss.GetCurrentState() is BossState_DuckSpawn or BossState_Wait { TimeLeft: < 1 } ? null : Spring;

    protected override bool IsThreatened(Spot spot) =>
        (spot.Y == BossDuck.ArmRow && Boss.IsCurrentState<BossState_DuckSpawn>())
        || !Threats.Spare(spot)
        || Brawler.Foes.Exists(bot => spot.DistanceTo(Spot.Of(bot)) <= CellsFromBots);

    /// <summary>
    /// Distance lowers the cost, up to eight cells: bots at 3 and 6 give -6. The appended limit
    /// also keeps Min from failing on an empty list, where the cost is -16.
    /// </summary>
    protected override int CostOfWaitingOn(Spot spot) =>
        -2 * Brawler.Foes.Select(bot => spot.DistanceTo(Spot.Of(bot))).Append(CellsToFlee).Min();

    protected override void Act()
    {
        // The minimum keeps the first time seen while the state lasts; leaving the state resets
        // it.
        slapAt = Boss.IsCurrentState<BossState_DuckSpawn>() ? Math.Min(slapAt, Time.Now) : float.MaxValue;
        bool standing = Duck.GetCurrentState() is StandingState;
        if (standing && Time.Now - slapAt is > SecondsToTakeCover and < SecondsToTakeCover + SecondsOfShield)
        {
            // Holds for what is left of the window. With a slap at 10.0 it runs from 11.1 to 11.7,
            // so starting at 11.2 holds the shield for 0.5 seconds.
            Game.Hold(Actions.Shield).Run(slapAt + SecondsToTakeCover + SecondsOfShield - Time.Now).Release(Actions.Shield).Step();
        }
        else if (standing && Duck.canUseShield && Threats.IsEggUpon(Spot.Of(Duck)))
        {
            Game.Press(Actions.Shield).Step();
        }
        else
        {
            base.Act();
        }
    }
}
