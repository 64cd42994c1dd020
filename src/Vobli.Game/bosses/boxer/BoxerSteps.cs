/*
 * Turns one step of the boxer's script into a change of state. Perform picks the case, while Dash
 * and Attack first check that there is a path to follow or a player near enough to hit. The result
 * is StepEnd.Later once a state has been set or the attack level has changed, and
 * StepEnd.BossReport when there was nothing to start.
 */
using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>The steps of the boxer's script.</summary>
public static class BoxerSteps
{
    public static StepEnd Perform(BossBoxer boss, AnimationInspector step)
    {
        Vec2 player = GameManager.instance.MainPlayer.GetCurrentPosition();
        switch (step.animationType)
        {
            case Kind.Boxer_GoToVobli:
                // The goal is the cell just above the player: for a player at (8, 12) it is (8,
                // 11).
                return Dash(boss, new Vec2(player.x, player.y - 1), new FSMData { stringData = "dash_down" });
            case Kind.Boxer_BackToCorner:
                // Only the row comes from startingPos; the boxer goes back up in whatever column
                // it is in now.
                var home = new Vec2(boss.GetCurrentTileX(), boss.startingPos.y);
                return Dash(boss, home, new FSMData { stringData = "dash_up", boolData = true });
            case Kind.Boxer_FirstAttack:
                return Attack(boss, TileGeometry.GetManhattanDistance(boss.GetCurrentPosition(), player));
            case Kind.Boxer_CheckNewStrategy:
                Log.Info($"Check new strategy: {boss.health}");
                return boss.CheckAttackChange() ? StepEnd.Later : StepEnd.BossReport;
            default:
                boss.SetState<BossState_BoxerMoveAligned>();
                return StepEnd.Later;
        }
    }

    private static StepEnd Dash(BossBoxer boss, Vec2 goal, FSMData dash)
    {
        AnimationManager.SetPathToPosition(boss, goal, bossIgnoreCollisions: true);
        // The path has to be laid before the state is entered, and an empty one means there is
        // nowhere to dash.
        if (boss.walkPath.Count == 0)
        {
            return StepEnd.BossReport;
        }

        boss.SetState<BossState_BoxerGoTo>(dash);
        return StepEnd.Later;
    }

    private static StepEnd Attack(BossBoxer boss, int distance)
    {
        Log.Info($"distance: {distance}");
        // Stricter than IsPlayerInReach, which accepts the limit itself: with a limit of 5, a
        // combo is not begun at distance 5, but one under way is not broken off there.
        if (distance >= GameConfig.instance.BOSS_BOXER_MAX_DISTANCE_TO_ATTACK)
        {
            return StepEnd.BossReport;
        }

        switch (boss.currentAttack)
        {
            case 0:
                boss.SetState<BossState_BoxerFirstAttack>();
                break;
            case 1:
                boss.SetState<BossState_BoxerSecondAttack>();
                break;
            // Level 2 and anything higher share the third attack.
            default:
                boss.SetState<BossState_BoxerThirdAttack>();
                break;
        }

        return StepEnd.Later;
    }
}
