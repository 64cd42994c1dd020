using static Vobli.AIAction;

namespace Vobli;

/// <summary>
/// The planner of a bot or a story enemy: it runs the steps of a strategy one at a time. A step decides at once, replans,
/// or puts the actor into a state that reports its end. All of these re-enter the planner, so a step does nothing after them.
/// </summary>
public sealed class AIManager : Component
{
    /// <summary>A loop count: run the strategy until something replans.</summary>
    public const int Endless = -1;

    private const int PoisonedRoams = 5;

    public Player? player;
    public Enemy? enemy;
    public LiveThing? playerToAttack;
    public TileElement? tileTarget;
    public Vec2 targetPositionInMap = new(0, 0);
    public AIStrategy strategy;
    public AIStrategy baseStrategy;

    /// <summary>Where the target stood when the walk to the shooting position was planned.</summary>
    public Vec2 playerToAttackOriginalPosition = new(0, 0);

    /// <summary>Not read: whether a walk may stop to shoot is told by its own step.</summary>
    public bool shootIfAbleDuringWalk = true;

    /// <summary>Handed to the search for shooting positions.</summary>
    public bool evaluateClosestAisleTile = true;
    public int dirAlignedToBreakableTile;

    private readonly HashSet<AIStrategy> passesBeginning = [];
    private List<AIAction> aiActions = [];
    private int actionIndex;
    private int strategyLoops = Endless;
    private int currentStrategyLoop;
    private int? postponedInFrame;
    private BotSteps bot = null!;
    private EnemyTactics foe = null!;

    private int ActorId => player?.playerId ?? enemy!.playerId;

    public void SetPlayer(Player player)
    {
        this.player = player;
        bot = new BotSteps(this, player);
        strategy = baseStrategy = GameConfig.instance.gameMode switch
        {
            GameMode.Paint => AIStrategy.PaintTiles,
            GameMode.Coins => AIStrategy.OffensiveCoins,
            _ => AIStrategy.Offensive,
        };
        aiActions = [];
    }

    public void SetEnemy(Enemy enemy)
    {
        this.enemy = enemy;
        foe = new EnemyTactics(this, enemy);
        SetStrategyForEnemyType(enemy.enemyType);
    }

    public void SetStrategyForEnemyType(EnemyType enemyType)
    {
        (strategy, baseStrategy) = enemyType switch
        {
            _ when enemyType.IsRobot() => (AIStrategy.Robo_Sleep, AIStrategy.Robo_ChasePlayer),
            _ when enemyType.IsTurret() => (AIStrategy.Turret_Sleep, AIStrategy.Turret_Sleep),
            EnemyType.Forest => (AIStrategy.Forest_Sleep, AIStrategy.Forest_ChasePlayer),
            _ => (AIStrategy.Robo_Sleep, AIStrategy.Robo_Sleep),
        };
        aiActions = [];
    }

    /// <summary>Starts the planner. A bot is made to stand first.</summary>
    public void OnReady(bool isEnemy)
    {
        Log.Info($"START AI! isEnemy {isEnemy}");
        if (!isEnemy)
        {
            player!.SetState<EnemyState_Idle>();
        }

        ChangeStrategy(strategy, Endless);
    }

    /// <summary>Drops the current plan and starts the first step of another strategy.</summary>
    public void ChangeStrategy(AIStrategy strategy, int loopsToDo)
    {
        Log.Info($"dbgb CHANGE STRATEGY TO: {strategy}");
        this.strategy = strategy;
        aiActions.Clear();
        strategyLoops = loopsToDo;
        currentStrategyLoop = 0;
        SetActionsForStrategy(strategy);
        BeginPass();
    }

    public void ChangeStrategyAndPlay(AIStrategy strategyToSet, int loopsToDo)
    {
        Log.Info($"ChangeStrategyAndPlay: {strategyToSet}");
        ChangeStrategy(strategyToSet, loopsToDo);
    }

    /// <summary>Sets what to fall back to, and perhaps what <see cref="OnReady"/> will start. The running plan goes on.</summary>
    public void ChangeBaseStrategy(AIStrategy strategyToSet, bool modifyOnlyBase)
    {
        Log.Info($"ChangeBaseStrategy: {strategyToSet}");
        baseStrategy = strategyToSet;
        if (!modifyOnlyBase)
        {
            strategy = strategyToSet;
        }
    }

    public void ReturnToBaseStrategy() => ChangeStrategy(baseStrategy, Endless);

    public void SetActionsForStrategy(AIStrategy strategy)
    {
        if (strategy is AIStrategy.Robo_ChasePlayer or AIStrategy.Forest_ChasePlayer)
        {
            playerToAttack = GameManager.instance.MainPlayer;
        }

        Strategies.AddActions(aiActions, strategy, dirAlignedToBreakableTile);
    }

    /// <summary>The running step is done: on to the next step, the next pass or the base strategy.</summary>
    public void OnAIActionComplete()
    {
        if (actionIndex + 1 < aiActions.Count)
        {
            actionIndex++;
            ExecuteAIAction();
            return;
        }

        Log.Info(
            $"ACTIONS COMPLETE for player {ActorId} - currentStrategyLoop: {currentStrategyLoop} - strategyLoops: {strategyLoops}");
        currentStrategyLoop++;
        if (strategyLoops == Endless || currentStrategyLoop < strategyLoops)
        {
            BeginPass();
            return;
        }

        Log.Info($"LOOPS de strategy COMPLETOS");
        ReturnToBaseStrategy();
    }

    /// <summary>Starts the pass that was put off in an earlier frame, if there is one.</summary>
    public void ResumePostponedPass()
    {
        if (postponedInFrame < Time.Frame)
        {
            BeginPass();
        }
    }

    public void ExecuteAIAction()
    {
        if (actionIndex >= aiActions.Count)
        {
            return;
        }

        AIAction action = aiActions[actionIndex];
        if (action.actionType == ActionType.ChangeStrategy)
        {
            ChangeStrategy(action.strategyToSet, action.strategyLoops);
        }
        else if (player.IsAlive())
        {
            Log.Info($"Player {ActorId} - CURRENT ACTION: {action.actionType}");
            bot.Start(action);
        }
        else
        {
            foe.Start(action);
        }
    }

    public void OnHitReceived()
    {
        Log.Info($"Player {ActorId} - OnHitReceived");
        ChangeStrategy(AIStrategy.WaitAfterHit, 1);
    }

    public void OnPoisonReceived()
    {
        Log.Info($"Player {ActorId} - OnPoisonReceived");
        ChangeStrategy(AIStrategy.FreeRoam, PoisonedRoams);
    }

    public void OnPowerUpEaten()
    {
        Log.Info($"Player {ActorId} - OnPowerUpEaten");
        ResetActionList();
    }

    /// <summary>Starts the current list again from its first step, without counting a pass.</summary>
    public void ResetActionList() => BeginPass();

    /// <summary>A bot's walk cannot go on. It swings at an actor in its way, which stands in for the walk; else it roams.</summary>
    public void OnPathBlocked(bool otherPlayerInPosition)
    {
        Log.Info($"dbg PATH BLOCKED! {otherPlayerInPosition}");
        if (otherPlayerInPosition)
        {
            bot.Fight.Reflect(paintReflect: false, checkPlayerAligned: false);
            return;
        }

        player!.SetState<EnemyState_MoveStop>();
        ChangeStrategy(AIStrategy.FreeRoam, 1);
    }

    public void DisableBot() => ChangeStrategy(AIStrategy.Tutorial_Still, Endless);

    /// <summary>Completes a step that plans a path, if the plan holds. When it fails, the step has replanned already.</summary>
    public void CompleteIf(bool planHolds)
    {
        if (planHolds)
        {
            OnAIActionComplete();
        }
    }

    /// <summary>
    /// An actor that can take no step would finish pass after pass within one call. So a strategy that comes round again
    /// before its own pass has returned is put off until the actor's next update.
    /// </summary>
    private void BeginPass()
    {
        actionIndex = 0;
        AIStrategy begun = strategy;
        if (!passesBeginning.Add(begun))
        {
            postponedInFrame = Time.Frame;
            player?.SetState<EnemyState_Idle>();
            return;
        }

        postponedInFrame = null;
        try
        {
            ExecuteAIAction();
        }
        finally
        {
            passesBeginning.Remove(begun);
        }
    }
}
