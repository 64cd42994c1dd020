/*
 * Carries out the plan steps of story enemies: robots, forest creatures and turrets. Start maps
 * each action to its handler, which completes the step, changes strategy, or puts the enemy into a
 * state. Chasing plans a path into the enemy's walk path, which the chase state is then entered to
 * follow, and distance checks at the end of a pass decide between chasing, roaming and shooting.
 * Path planning aims at the planner's chosen target, while the distance checks measure to the main
 * player.
 */
using static Vobli.AIAction;

namespace Vobli;

/// <summary>A story enemy's steps: resting, chasing the main player, roaming when it is out of reach, and shooting.</summary>
public sealed class EnemyTactics(AIManager planner, Enemy enemy) : Tactics(planner, enemy)
{
    private const int BestShootingDistance = 2;
    /// <summary>
    /// One tile more than the best shooting distance, so the count can tell a single free tile from
    /// a longer open stretch.
    /// </summary>
    private const int ShootingLookAhead = 3;

    private readonly Enemy enemy = enemy;

    protected override List<Node> WalkPath
    {
        get => enemy.walkPath;
        set => enemy.walkPath = value;
    }

    private bool IsRock => enemy.enemyType == EnemyType.RobotRock;

    /// <summary>
    /// The steps that plan, aim or test a line through this need playerToAttack to be set
    /// beforehand. OpenFire is the one step here that sets it.
    /// </summary>
    private LiveThing Target => Planner.playerToAttack!;

    public void Start(AIAction action)
    {
        // An action type without a case does nothing, so the plan is not advanced from here. The
        // path-planning handlers return false after they have replanned, and their step must then
        // not be completed, as that would act on the new plan.
        switch (action.actionType)
        {
            case ActionType.Robo_DetectPlayerNear: DetectPlayerNear(); break;
            case ActionType.Robo_Exclamation: enemy.SetState<RoboState_Exclamation>(); break;
            case ActionType.Robo_SetShortestPathToPlayer: Planner.CompleteIf(SetShortestPathToPlayer()); break;
            case ActionType.Robo_MoveToPath: RoboMoveToPath(); break;
            case ActionType.Robo_FreeRoam: RoboChooseTileForFreeRoam(); break;
            case ActionType.Robo_Attack: enemy.SetState<RoboState_Attack>(); break;
            case ActionType.Robo_Wait: RoboTimeToWait(LengthOfWait(action)); break;
            case ActionType.Robo_EvaluateChangeToFreeRoam: GiveUpChaseIfFar(); break;
            case ActionType.Robo_EvaluateChangeToChase: ChaseIfNear(); break;
            case ActionType.Forest_CheckAttackFromCurrentPos: ShootIf(ForestCheckAttackFromCurrentPos()); break;
            case ActionType.Forest_SetPathToPositionAttack: Planner.CompleteIf(SetPathToForestPositionAttack()); break;
            case ActionType.Forest_EvaluateChangeToFreeRoam: ShootIf(IsInShootingRange()); break;
            case ActionType.Forest_Attack: Shoot(); break;
            case ActionType.Turret_Attack: OpenFire(); break;
        }
    }

    public void DetectPlayerNear()
    {
        if (enemy.enemyType.IsTurret())
        {
            enemy.SetState<TurretState_Rest>();
        }
        else
        {
            enemy.SetState<RoboState_Rest>();
        }
    }

    /// <returns>False when the enemy has had to replan.</returns>
    public bool SetShortestPathToPlayer() => PlanChaseOrRoam(Target.GetCurrentPosition());

    /// <inheritdoc cref="Tactics.PlanWalk"/>
    public bool EnemyGetPathToTile(Vec2 startPosition, Vec2 targetPosition)
    {
        bool arrives = PlanWalk(startPosition, targetPosition);
        Log.Info($"enemy PATH {(arrives ? "" : "NO ")}llega a target");
        return arrives;
    }

    public void RoboMoveToPath() => enemy.SetState<RoboState_Chase>();

    public void RoboChooseTileForFreeRoam()
    {
        Log.Info($"RoboChooseTileForFreeRoam while start!");
        // Passes the enemy's own planner, which fills enemy.walkPath. The step completes even when
        // no tile was reachable and the path is empty.
        PlanRoam(EnemyGetPathToTile);
        Log.Info($"RoboChooseTileForFreeRoam while end!");
        Complete();
    }

    public float LengthOfWait(AIAction wait)
    {
        // With randomTime set, timeToWait is ignored and the length is drawn from the configured
        // idle range, which rock robots have to themselves.
        if (!wait.randomTime)
        {
            return wait.timeToWait;
        }

        return IsRock
            ? Rng.Float(Config.ROBO_ROCK_MIN_TIME_TO_WAIT_IN_IDLE, Config.ROBO_ROCK_MAX_TIME_TO_WAIT_IN_IDLE)
            : Rng.Float(Config.ROBO_MIN_TIME_TO_WAIT_IN_IDLE, Config.ROBO_MAX_TIME_TO_WAIT_IN_IDLE);
    }

    public void RoboTimeToWait(float timeToWait) => enemy.SetState<RoboState_Wait>(new FSMData { floatData = timeToWait });

    public void GiveUpChaseIfFar()
    {
        // A distance equal to the limit already counts as far. Otherwise the step completes and
        // the current strategy goes on.
        bool far = DistanceToPlayer() >= (IsRock ? Config.ROBO_ROCK_DISTANCE_TO_STOP_CHASE : Config.ROBO_DISTANCE_TO_STOP_CHASE);
        ChangeOrComplete(far, AIStrategy.Robo_FreeRoam, AIManager.Endless);
    }

    public void ChaseIfNear()
    {
        // Strict, unlike the test for giving up: an enemy exactly at the limit keeps roaming. As
        // the two limits are separate settings, a stop distance above the start distance leaves a
        // band in which the enemy keeps doing what it does.
        bool near = DistanceToPlayer() < (IsRock ? Config.ROBO_ROCK_DISTANCE_TO_START_CHASE : Config.ROBO_DISTANCE_TO_START_CHASE);
        ChangeOrComplete(near, AIStrategy.Robo_ChasePlayer, AIManager.Endless);
    }

    /// <summary>
    /// Runs one pass of Forest_Attack, after which the base strategy resumes. Without a shot the
    /// plan simply moves on to its next step.
    /// </summary>
    public void ShootIf(bool hasShot) => ChangeOrComplete(hasShot, AIStrategy.Forest_Attack, 1);

    /// <summary>
    /// Tests distance alone, with no regard to alignment or walls, so it is looser than
    /// ForestCheckAttackFromCurrentPos.
    /// </summary>
    public bool IsInShootingRange() => DistanceToPlayer() <= Config.FOREST_DISTANCE_TO_ATTACK;

    /// <summary>Whether the creature stands two tiles from its target, with a free tile or a weak wall between them.</summary>
    public bool ForestCheckAttackFromCurrentPos()
    {
        (Vec2 here, Vec2 target) = (Here, Target.GetCurrentPosition());
        int dir = TileGeometry.GetDirAlignedToTarget(here, target);
        // Out of line there is no direction to count along, so the shot is refused before any
        // tiles are examined.
        if (dir == Dir.None)
        {
            return false;
        }

        int distance = TileGeometry.GetManhattanDistance(here, target);
        int freeTiles = FreeCells.GetAmountOfEmptyTilesInDir(target.x, target.y, dir, ShootingLookAhead, enemy.currentFloor, true);
        Log.Info($"dirAligned: {dir}");
        Log.Info($"manhattanDistance: {distance}");
        Log.Info($"emptyTiles: {freeTiles}");
        // Both conditions are needed. At distance 2 a count of 1 passes, while 0 (blocked) or 2
        // fails; at distance 3 the shot is refused whatever the count.
        return distance <= BestShootingDistance && freeTiles == 1;
    }

    /// <returns>False when the enemy has had to replan.</returns>
    public bool SetPathToForestPositionAttack()
    {
        Vec2 goal = Targeting.GetForestShootPosition(Target.GetCurrentPosition(), Target.currentFloor, Here);
        // The position (-1, -1) stands for no place to shoot from, so it must be caught before a
        // path is planned to it.
        if (goal is { x: -1, y: -1 })
        {
            Log.Info($"dbgb no positionNearPlayer!");
            RunOnce(AIStrategy.Robo_FreeRoam);
            return false;
        }

        return PlanChaseOrRoam(goal);
    }

    public void Shoot()
    {
        // Turns first, to the target's present tile, so that the enemy already faces it when the
        // attack state starts.
        LookAt(Target.GetCurrentPosition());
        enemy.SetState<ForestState_Attack>();
    }

    /// <summary>A turret's last step: it never ends.</summary>
    public void OpenFire()
    {
        // Set before the state is entered, so the target is in place when the attack begins.
        Planner.playerToAttack = GameManager.instance.MainPlayer;
        enemy.SetState<TurretState_Attack>();
    }

    private bool PlanChaseOrRoam(Vec2 goal)
    {
        bool arrives = PlanWalk(Here, goal);
        // An empty path counts as arriving, and the log lines index its first and last nodes, so
        // they need this guard.
        if (WalkPath.Count > 0)
        {
            Log.Info($"PATH starto: {WalkPath[0].X}:{WalkPath[0].Y}");
            Log.Info($"PATH END: {WalkPath[^1].X}:{WalkPath[^1].Y}");
            Log.Info($"playerToAttack.GetCurrentPosition(): {Target.GetCurrentPosition()}");
            Log.Info($"{(arrives ? "PATH llega a target" : "PATH NO llega a target - change to free roam!")}");
        }

        if (!arrives)
        {
            RunOnce(AIStrategy.Robo_FreeRoam);
        }

        return arrives;
    }

    /// <summary>
    /// Measures in steps along the grid, not in a straight line: from (1,1) to (3,4) is 2 + 3 = 5.
    /// </summary>
    private int DistanceToPlayer()
    {
        int distance = TileGeometry.GetManhattanDistance(GameManager.instance.MainPlayer.GetCurrentPosition(), Here);
        Log.Info($"dbgb distToPlayer: {distance}");
        return distance;
    }

    private void ChangeOrComplete(bool change, AIStrategy strategy, int loopsToDo)
    {
        // Exactly one of the two happens. Completing after a change of strategy would advance the
        // plan that has just been put in place.
        if (change)
        {
            Planner.ChangeStrategy(strategy, loopsToDo);
        }
        else
        {
            Complete();
        }
    }
}
