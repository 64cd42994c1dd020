/*
 * Carries one step of a strategy from the list that Strategies fills to the code that starts it.
 * The constructor sorts the loose arguments into typed fields according to the kind, and nothing
 * changes them afterwards. AIManager acts on ChangeStrategy itself and passes other kinds to
 * BotSteps or EnemyTactics. A field that the kind does not use keeps its default, so read only
 * those set in the kind's case.
 */
namespace Vobli;

/// <summary>One planned step: its kind, and the arguments that this kind takes.</summary>
public sealed class AIAction
{
    /// <summary>In place of a wait's length: draw one each time the step starts.</summary>
    public const float Random = -1;

    public readonly ActionType actionType;
    /// <summary>
    /// Still -1 when the length is to be drawn, so check randomTime before using it as a number of
    /// seconds.
    /// </summary>
    public readonly float timeToWait;
    public readonly bool movingToAttack;
    public readonly bool movingToPaint;
    public readonly bool attackToAPlayer;
    public readonly bool randomTime;
    public readonly int dirToAvoid;
    /// <summary>
    /// The default is 0, which names no strategy, as AIStrategy starts at 1.
    /// </summary>
    public readonly AIStrategy strategyToSet;
    /// <summary>
    /// Counts passes, with AIManager.Endless for no limit. Left out, it is 0, which in a
    /// ChangeStrategy step still runs one pass, because the planner compares the count only after a
    /// pass ends.
    /// </summary>
    public readonly int strategyLoops;
    public readonly bool forceShoot;
    public readonly bool waitAfterShoot;

    /// <summary>Arguments are read by position. One that is missing or of another type leaves its field at the default.</summary>
    public AIAction(ActionType actionType, params ReadOnlySpan<object> arguments)
    {
        this.actionType = actionType;
        switch (actionType)
        {
            case ActionType.Wait or ActionType.Robo_Wait:
                // The length must be passed as a float: 2f gives 2, but a plain 2 is boxed as an
                // int, fails the type test and gives 0.
                timeToWait = Read<float>(arguments, 0);
                // Exact equality works here because the constant is passed through without
                // arithmetic.
                randomTime = timeToWait == Random;
                waitAfterShoot = Read<bool>(arguments, 1);
                break;
            case ActionType.MoveToPath:
                movingToAttack = Read<bool>(arguments, 0);
                movingToPaint = Read<bool>(arguments, 1);
                break;
            case ActionType.Reflect:
                // Shares its field with MoveToPath, but reads it from the first position, where
                // MoveToPath has movingToAttack.
                movingToPaint = Read<bool>(arguments, 0);
                break;
            case ActionType.PlaceBombInFacingDir:
                attackToAPlayer = Read<bool>(arguments, 0);
                break;
            case ActionType.MoveFromDirection:
                dirToAvoid = Read<int>(arguments, 0);
                break;
            case ActionType.ChangeStrategy or ActionType.EvaluateChangeStrategy:
                strategyToSet = Read<AIStrategy>(arguments, 0);
                strategyLoops = Read<int>(arguments, 1);
                break;
            case ActionType.DropBombToPaint:
                forceShoot = Read<bool>(arguments, 0);
                break;
        }
    }

    /// <summary>
    /// Kinds without a case in the constructor take no arguments, and any that are passed are
    /// ignored without an error.
    /// </summary>
    public enum ActionType
    {
        ChooseRandomPlayer,
        SetPathToNearestShootPosition,
        MoveToPath,
        LookAtTarget,
        PlaceBombInFacingDir,
        Reflect,
        Wait,
        UseShield,
        FreeRoam,
        MoveFromDirection,
        Stay,
        Tutorial_PlaceBomb,
        Tutorial_PlayerUsingShield,
        ChooseRandomRival,
        ChangeStrategy,
        ChooseRandomTile,
        SetPathToNearestShootPositionForTile,
        LookAtTile,
        DropBombToPaint,
        EvaluateChangeStrategy,
        ChoosePlayerWithMostCoins,
        ChooseRandomCoin,
        SetShortestPathToPosition,
        Robo_DetectPlayerNear,
        Robo_ChasePlayer,
        Robo_SetShortestPathToPlayer,
        Robo_MoveToPath,
        Robo_FreeRoam,
        Robo_Exclamation,
        Robo_Attack,
        Robo_Wait,
        Robo_EvaluateChangeToFreeRoam,
        Robo_EvaluateChangeToChase,
        Robo_WaitPush,
        Forest_SetPathToPositionAttack,
        Forest_EvaluateChangeToFreeRoam,
        Forest_Attack,
        Forest_CheckAttackFromCurrentPos,
        Turret_Attack,
        Paint_CheckWeakNear,
        MoveToCoin,
        ActivateSpecial,
        WaitInState,
    }

    /// <summary>
    /// Matches the boxed type exactly, with no numeric conversion, and never throws for a short
    /// list.
    /// </summary>
    private static T Read<T>(ReadOnlySpan<object> arguments, int index)
        where T : struct => index < arguments.Length && arguments[index] is T value ? value : default;
}
