/*
 * Plays the fight against a boxer by answering the opening of each attack once and leaving other
 * moments to the base class. Act recognises a new attack by comparing the boss's state with the
 * one remembered in answered. The other overrides describe when the boxer can be hit, which spots
 * are dangerous and where to wait.
 */
namespace Vobli.Workbench;

/// <summary>Against a boxer: stand to draw it in, shield its jabs, run from its big punches, and lay eggs while it is winded.</summary>
internal sealed class BoxerFighter(Playthrough game) : Fighter(game)
{
    private const int WaitingRow = 10;
    private const int WaitingColumn = 15;
    private const float SecondsOfJabs = 1.3f;
    private const float SecondsToRedFloor = 0.5f;

    /// <summary>The attack whose opening has been sat out already.</summary>
    private State? answered;

    protected override CellBlock? Target
    {
        get
        {
            Vec2 at = Boss.GetCurrentPosition();
            return Boss.GetCurrentState() is BossState_BoxerTired { TimeLeft: > SecondsToBlast }
                ? new CellBlock(at.x - 1, at.y - 1, at.x, at.y)
                : null;
        }
    }

    /// <summary>
    /// Rows below the trigger are ruled out at any time; the distance to the boss matters only
    /// during the second and third attacks.
    /// </summary>
    protected override bool IsThreatened(Spot spot) =>
        spot.Y < GameConfig.instance.BOSS_BOXER_Y_POS_TRIGGER_ATTACK
        || (Boss.GetCurrentState() is BossState_BoxerSecondAttack or BossState_BoxerThirdAttack
            && TileGeometry.GetManhattanDistance(Boss.GetCurrentPosition(), new Vec2(spot.X, spot.Y))
                <= GameConfig.instance.BOSS_BOXER_MAX_DISTANCE_TO_ATTACK);

    /// <summary>
    /// Outside the aligned move the spots cost the same. During it, (13, 9) costs 2 * (2 + 1) = 6.
    /// </summary>
    protected override int CostOfWaitingOn(Spot spot) => Boss.IsCurrentState<BossState_BoxerMoveAligned>()
        ? 2 * (Math.Abs(spot.X - WaitingColumn) + Math.Abs(spot.Y - WaitingRow))
        : 0;

    protected override void Act()
    {
        State? attack = Boss.GetCurrentState() as BoxerComboState;
        // Tested before the general case, which would also match this attack and answer it with
        // the shield.
        if (attack is BossState_BoxerThirdAttack && attack != answered)
        {
            Game.Run(ReactionSeconds + SecondsToRedFloor);
        }
        else if (attack is not null && attack != answered)
        {
            Game.Run(ReactionSeconds).Hold(Actions.Shield).Run(SecondsOfJabs).Release(Actions.Shield);
        }
        else
        {
            base.Act();
        }

        // Stores the state seen at the start of the call, so an attack that begins during the
        // waits above is still new next time. Any state outside the combo stores null and so
        // clears the memory.
        answered = attack;
    }
}
