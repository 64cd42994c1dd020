/*
 * AIManager calls Start for each step of a bot's plan, and the switch passes it to one of three
 * tactics objects that share the same planner and bot. These answer through the planner, by
 * completing the step or by replanning, and either can start the next step before the call
 * returns. Nothing may therefore follow the switch in Start.
 */
using static Vobli.AIAction;

namespace Vobli;

/// <summary>Starts a bot's planned step with the tactics of its kind: fighting, painting or gathering coins.</summary>
public sealed class BotSteps(AIManager planner, Player bot)
{
    private readonly PaintTactics paint = new(planner, bot);
    private readonly CoinTactics coins = new(planner, bot);

    /// <summary>
    /// Public because AIManager.OnPathBlocked swings at an actor in the way directly, without a
    /// planned step.
    /// </summary>
    public BotTactics Fight { get; } = new(planner, bot);

    /// <summary>
    /// A kind with no case here, such as Stay, starts nothing and reports nothing, so the plan
    /// rests on it until something outside replans. ChangeStrategy does not arrive here, as the
    /// planner handles it first.
    /// </summary>
    public void Start(AIAction action)
    {
        switch (action.actionType)
        {
            case ActionType.ChooseRandomPlayer: Fight.ChooseRandomPlayerToAttack(); break;
            // The path search returns whether its plan holds. On false it has already replanned,
            // so completing the step as well would skip a step of the new plan.
            case ActionType.SetPathToNearestShootPosition: planner.CompleteIf(Fight.SetWalkPathToNearestShootPosition()); break;
            case ActionType.MoveToPath: Fight.MoveToPath(action.movingToAttack, action.movingToPaint); break;
            case ActionType.LookAtTarget: Fight.LookAtTarget(); break;
            case ActionType.PlaceBombInFacingDir: Fight.PlaceBombInFacingDir(action.attackToAPlayer); break;
            // The alignment check is on for a planned swing; OnPathBlocked turns it off, having
            // already found an actor in the way.
            case ActionType.Reflect: Fight.Reflect(action.movingToPaint, checkPlayerAligned: true); break;
            // The whole action is handed over because timeToWait alone is no length when
            // randomTime is set.
            case ActionType.Wait: Fight.TimeToWait(BotTactics.LengthOfWait(action)); break;
            case ActionType.UseShield: Fight.UseShield(); break;
            case ActionType.FreeRoam: Fight.FreeRoam(); break;
            case ActionType.MoveFromDirection: Fight.MoveFromDirection(action.dirToAvoid); break;
            case ActionType.Tutorial_PlaceBomb: Fight.PlaceBombInTutorial(); break;
            case ActionType.Tutorial_PlayerUsingShield: Fight.CheckIfPlayerUsingShield(); break;
            case ActionType.ActivateSpecial: Fight.ActivateSpecial(); break;

            case ActionType.ChooseRandomRival: paint.ChooseRandomRivalToAttack(); break;
            case ActionType.ChooseRandomTile: paint.ChooseRandomTile(); break;
            case ActionType.SetPathToNearestShootPositionForTile: planner.CompleteIf(paint.SetWalkPathToNearestShootPositionForTile()); break;
            case ActionType.LookAtTile: paint.LookAtTile(); break;
            case ActionType.DropBombToPaint: paint.DropBombToPaint(action.forceShoot); break;
            case ActionType.Paint_CheckWeakNear: paint.CheckWeakNear(); break;
            case ActionType.EvaluateChangeStrategy: paint.EvaluateChangeStrategy(action.strategyToSet, action.strategyLoops); break;

            case ActionType.ChoosePlayerWithMostCoins: coins.ChoosePlayerWithMostCoins(); break;
            case ActionType.ChooseRandomCoin: coins.ChooseRandomCoin(); break;
            // Follows the same rule as the shooting paths: only a plan that holds moves on to the
            // next step.
            case ActionType.SetShortestPathToPosition: planner.CompleteIf(coins.SetShortestPathToPosition()); break;
            case ActionType.MoveToCoin: coins.MoveToCoin(); break;
        }
    }
}
