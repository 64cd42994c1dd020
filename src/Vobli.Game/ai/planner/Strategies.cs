/*
 * Spells out each strategy as an ordered list of actions, which AddActions appends to the plan it
 * is given. Small helpers build the sequences that several strategies share, such as the attack,
 * the paint shot and the waking-up steps. The order matters, since later steps use the target,
 * path or facing that earlier ones set. Nothing is cached here: each call creates new actions, so
 * settings, random draws and the remaining match time are those of the moment of building.
 */
using static Vobli.AIAction;

namespace Vobli;

/// <summary>The steps of every strategy. Tuning values and draws are taken when a list is built.</summary>
public static class Strategies
{
    private const float ShortPause = 0.5f;
    private const float LongPause = 1.5f;
    private const float PauseBetweenLessonShots = 3;
    private const float ShortestGivingWay = 1;
    private const float LongestGivingWay = 2;

    private static GameConfig Config => GameConfig.instance;

    /// <param name="steps">The plan to add to.</param>
    /// <param name="strategy">The strategy to spell out.</param>
    /// <param name="dirOfWeakWall">Where the wall lies that a bot breaks and then steps away from.</param>
    public static void AddActions(List<AIAction> steps, AIStrategy strategy, int dirOfWeakWall)
    {
        // Appends and never clears, so the caller must empty the list if it wants only this
        // strategy. A strategy that StepsOf does not know adds nothing.
        switch (strategy)
        {
            case AIStrategy.Offensive:
                AddOffensiveActions(steps);
                break;
            case AIStrategy.OffensivePaint:
                AddPaintOffensiveActions(steps);
                break;
            case AIStrategy.OffensiveCoins:
                AddCoinsOffensiveActions(steps);
                break;
            case AIStrategy.PaintTiles:
                AddPaintTilesActions(steps);
                break;
            default:
                steps.AddRange(StepsOf(strategy, dirOfWeakWall));
                break;
        }
    }

    /// <summary>Painters turn on their rivals for longer as the match runs out.</summary>
    public static int GetOffensiveLoopsByTimeRemaining() => GameManager.instance.timer switch
    {
        < 10 => 10,
        < 20 => 5,
        < 40 => 3,
        _ => 1,
    };

    /// <summary>
    /// The target is chosen first because every step of the attack reads it from the planner. The
    /// closing wait spaces one attack from the next when the strategy repeats.
    /// </summary>
    private static void AddOffensiveActions(List<AIAction> steps) =>
        steps.AddRange([new(ActionType.ChooseRandomPlayer), .. Attack(), new(ActionType.Wait, AIAction.Random, true)]);

    /// <summary>
    /// Differs from the plain offensive in drawing its target from the other teams only, so
    /// teammates are not attacked.
    /// </summary>
    private static void AddPaintOffensiveActions(List<AIAction> steps) =>
        steps.AddRange([new(ActionType.ChooseRandomRival), .. Attack(), new(ActionType.Wait, AIAction.Random)]);

    /// <summary>
    /// Makes a single attack on the richest rival and then switches for good to gathering coins, so
    /// the attack does not repeat by itself.
    /// </summary>
    private static void AddCoinsOffensiveActions(List<AIAction> steps) => steps.AddRange(
    [
        new(ActionType.ChoosePlayerWithMostCoins),
        .. Attack(),
        new(ActionType.Wait, AIAction.Random),
        new(ActionType.ChangeStrategy, AIStrategy.GoGrabCoins, AIManager.Endless),
    ]);

    /// <summary>
    /// Choosing the tile must come first, because planning, turning and shooting all read it from
    /// the planner. The shot is not forced, so the bot holds fire if the line to the tile is
    /// blocked after the walk.
    /// </summary>
    private static void AddPaintTilesActions(List<AIAction> steps) => steps.AddRange(
    [
        new(ActionType.ChooseRandomTile),
        new(ActionType.SetPathToNearestShootPositionForTile),
        new(ActionType.MoveToPath, true, true),
        new(ActionType.LookAtTile),
        .. PaintShot(forceShoot: false),
    ]);

    /// <summary>
    /// Steps that plan a path stand directly before the one that walks it. BreakTile bombs and
    /// kicks the way the bot faces, then steps off the line of dirOfWeakWall and pauses for 1.5
    /// seconds. Forest_ChasePlayer tests for a shot before planning a walk, so a creature already
    /// well placed attacks without moving, and tests the distance again after the walk. A strategy
    /// without a case yields an empty array.
    /// </summary>
    private static AIAction[] StepsOf(AIStrategy strategy, int dirOfWeakWall) => strategy switch
    {
        AIStrategy.Defensive => [new(ActionType.Wait, LongPause), new(ActionType.UseShield)],
        AIStrategy.FreeRoam =>
        [
            new(ActionType.FreeRoam),
            new(ActionType.MoveToPath, false, Config.gameMode == GameMode.Paint),
            new(ActionType.Wait, ShortPause),
        ],
        AIStrategy.Wait => [new(ActionType.Wait, ShortPause)],
        AIStrategy.BreakTile =>
        [
            new(ActionType.PlaceBombInFacingDir, false),
            new(ActionType.Reflect),
            new(ActionType.MoveFromDirection, dirOfWeakWall),
            new(ActionType.MoveToPath, false, false),
            new(ActionType.Wait, LongPause),
        ],
        AIStrategy.WaitAfterHit => [new(ActionType.Wait, Config.BOT_TIME_TO_WAIT_AFTER_HIT)],
        AIStrategy.WaitAfterFrozen => [new(ActionType.WaitInState)],
        AIStrategy.ActivateSpecialOnMap => [new(ActionType.ActivateSpecial)],

        AIStrategy.Tutorial_Still => [new(ActionType.Stay)],
        AIStrategy.Tutorial_Shooting => [new(ActionType.Tutorial_PlayerUsingShield), .. LessonShot()],
        AIStrategy.Tutorial_ShootingForParry => LessonShot(),

        AIStrategy.FreeRoamAndShoot => [new(ActionType.Paint_CheckWeakNear), .. PaintShot(forceShoot: true)],
        AIStrategy.GoGrabCoins =>
            [new(ActionType.ChooseRandomCoin), new(ActionType.SetShortestPathToPosition), new(ActionType.MoveToCoin)],

        AIStrategy.Robo_Sleep => SleepThen(AIStrategy.Robo_ChasePlayer),
        AIStrategy.Robo_ChasePlayer =>
        [
            new(ActionType.Robo_SetShortestPathToPlayer),
            new(ActionType.Robo_MoveToPath),
            new(ActionType.Robo_EvaluateChangeToFreeRoam),
        ],
        AIStrategy.Robo_FreeRoam => RoamAfter(AIAction.Random),
        AIStrategy.Robo_Attack => [new(ActionType.Robo_Attack), RestAfterAttack()],
        AIStrategy.Robo_Pushed => [new(ActionType.Robo_WaitPush)],

        AIStrategy.Forest_Sleep => SleepThen(AIStrategy.Forest_ChasePlayer),
        AIStrategy.Forest_ChasePlayer =>
        [
            new(ActionType.Forest_CheckAttackFromCurrentPos),
            new(ActionType.Forest_SetPathToPositionAttack),
            new(ActionType.Robo_MoveToPath),
            new(ActionType.Forest_EvaluateChangeToFreeRoam),
        ],
        AIStrategy.Forest_Attack => [new(ActionType.Forest_Attack), RestAfterAttack()],

        AIStrategy.Turret_Sleep => SleepThen(AIStrategy.Turret_Attack),
        AIStrategy.Turret_Attack => [new(ActionType.Turret_Attack)],
        AIStrategy.Turret_BlockedWithOtherEnemy => RoamAfter(Rng.Float(ShortestGivingWay, LongestGivingWay)),
        _ => [],
    };

    /// <summary>Gets in line with the chosen target, drops a bomb and kicks it there.</summary>
    private static AIAction[] Attack() =>
    [
        new(ActionType.SetPathToNearestShootPosition),
        new(ActionType.MoveToPath, true, false),
        new(ActionType.LookAtTarget),
        new(ActionType.PlaceBombInFacingDir, true),
        new(ActionType.Reflect),
    ];

    /// <summary>
    /// Has no step that picks a target or turns, so the bomb goes the way the bot already faces.
    /// The three-second pause separates the shots when the lesson repeats.
    /// </summary>
    private static AIAction[] LessonShot() =>
        [new(ActionType.Tutorial_PlaceBomb), new(ActionType.Reflect), new(ActionType.Wait, PauseBetweenLessonShots)];

    /// <summary>
    /// The number of offensive loops is fixed when the list is built, not when the draw is made.
    /// Built with the timer at 15, a switch gives 5 passes against rivals even if the timer has
    /// dropped below 10 by then.
    /// </summary>
    private static AIAction[] PaintShot(bool forceShoot) =>
    [
        new(ActionType.DropBombToPaint, forceShoot),
        new(ActionType.Reflect, true),
        new(ActionType.EvaluateChangeStrategy, AIStrategy.OffensivePaint, GetOffensiveLoopsByTimeRemaining()),
    ];

    /// <summary>
    /// The enemy rests, then shows its exclamation, and only then changes strategy. The change is
    /// endless, so the waking strategy replaces the sleep rather than running once and returning to
    /// it.
    /// </summary>
    private static AIAction[] SleepThen(AIStrategy awake) =>
    [
        new(ActionType.Robo_DetectPlayerNear),
        new(ActionType.Robo_Exclamation),
        new(ActionType.ChangeStrategy, awake, AIManager.Endless),
    ];

    /// <summary>
    /// The wait comes before the walk, and the distance to the player is tested only after it, so
    /// the roam list itself has no step that breaks off a walk to start a chase. Robo_FreeRoam
    /// passes AIAction.Random, leaving the length to be drawn later, while
    /// Turret_BlockedWithOtherEnemy passes a value between 1 and 2 drawn as the list is built.
    /// </summary>
    private static AIAction[] RoamAfter(float seconds) =>
    [
        new(ActionType.Robo_Wait, seconds),
        new(ActionType.Robo_FreeRoam),
        new(ActionType.Robo_MoveToPath),
        new(ActionType.Robo_EvaluateChangeToChase),
    ];

    /// <summary>
    /// Robots and forest creatures share this configured rest, which follows the attack so that
    /// another pass cannot begin at once.
    /// </summary>
    private static AIAction RestAfterAttack() => new(ActionType.Robo_Wait, Config.ROBO_ENEMY_WAIT_REFLECT);
}
