/*
 * Joins a story enemy's body to its planner and its state machine. SetUpActor connects the
 * planner, enters the enemy in GameManager's players list and starts the intro state. After that
 * the planner chooses steps, the states carry them out and OnAIActionComplete reports back.
 * UpdatePlayer drives the planner, the current state and the flicker after a hit, in that order.
 * Clip ends and events, those of the exclamation bubble included, arrive here and are passed to
 * the current state.
 */
namespace Vobli;

/// <summary>A robot, forest creature or turret of the story. Its planner chooses what it does; its states carry that out.</summary>
public sealed class Enemy : LiveThing
{
    private const string BubbleEnd = "exclamation";

    /// <summary>
    /// Flicker tells this colour from white by its alpha, so the alpha must stay different from 1.
    /// </summary>
    private static readonly Colour Scorched = Colour.FromVector(new Vector4(0.3647059f, 0.2745098f, 0.2352941f, 0.9f));

    public EnemyType enemyType;
    public AIManager aiManager = null!;

    /// <summary>The bubble that shows once, when the enemy spots the player.</summary>
    public Animator exclamationAnimator = null!;

    /// <summary>How many columns and rows off the player is noticed; none for the kind's own range.</summary>
    public Vec2? detectionRange;

    /// <summary>Seconds between a turret's shots; 0 for the kind's own period.</summary>
    public float timeToAttack;
    public List<Node> walkPath = [];

    /// <summary>
    /// Null until SetStateMachine has run. The getters, the update and the clip handlers allow for
    /// that, but SetState does not.
    /// </summary>
    private FiniteStateMachine<EnemyState>? stateMachine;

    /// <summary>
    /// Kinds that are not listed get ROBO_ENEMY_HEALTH.
    /// </summary>
    public static int GetHealthForEnemyType(EnemyType enemyType) => enemyType switch
    {
        EnemyType.Forest => Config.FOREST_ENEMY_HEALTH,
        EnemyType.Turret => Config.TURRET_ENEMY_HEALTH,
        EnemyType.TurretRobot => Config.TURRET_ROBOT_ENEMY_HEALTH,
        EnemyType.RobotRock => Config.ROBO_ROCK_ENEMY_HEALTH,
        EnemyType.TurretRobotBig => Config.BIG_TURRET_ENEMY_HEALTH,
        EnemyType.TurretRock => Config.TURRET_ROCK_ENEMY_HEALTH,
        EnemyType.TurretIce => Config.TURRET_ICE_ENEMY_HEALTH,
        EnemyType.TurretIceBig => Config.BIG_TURRET_ICE_ENEMY_HEALTH,
        EnemyType.TurretRockBig => Config.BIG_TURRET_ROCK_ENEMY_HEALTH,
        _ => Config.ROBO_ENEMY_HEALTH,
    };

    public override void SetUpActor()
    {
        // Both flags are set before the base set-up, so they already hold while it runs.
        isAI = true;
        isEnemy = true;
        base.SetUpActor();
        // Health that is already set is kept; only 0 is replaced by the kind's own value.
        if (health == 0)
        {
            health = GetHealthForEnemyType(enemyType);
        }

        aiManager = Entity.Require<AIManager>();
        aiManager.SetEnemy(this);
        // Taken before the enemy is added, so the id equals its index in the list at that moment:
        // with two entries already there, it becomes 2 and sits at players[2].
        SetPlayerId(GameManager.instance.players.Count);
        GameManager.instance.players.Add(this);
        // Enters the intro state at once, so the planner and the id have to be ready by now.
        SetStateMachine();
        // Reads the tile from where the enemy was placed and puts it back at the standard offset
        // within that tile.
        SetPosition(GetCurrentTileX(), GetCurrentTileY());
        // Sends the bubble's clip events to this object too, which is how AnimationComplete learns
        // that the bubble is done.
        AnimationHandler.BindAll(exclamationAnimator.Entity, this);
    }

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<EnemyState>(Entity);
        if (enemyType.IsTurret())
        {
            SetState<TurretState_Intro>();
        }
        else
        {
            SetState<RoboState_Intro>();
        }
    }

    public override State? GetCurrentState() => stateMachine?.CurrentState;

    public override State? GetPreviousState() => stateMachine?.PreviousState;

    public override void SetState<T>(FSMData? data = null) => stateMachine!.SetState<T>(data);

    public override void GoToInitialState()
    {
        // A dead enemy must not be handed back to its planner, which could start it on a new step.
        if (!isDead)
        {
            aiManager.OnReady(isEnemy);
        }
    }

    public override void UpdatePlayer()
    {
        // Comes before the state's update, so if the planner changes the state here, the new state
        // is the one updated in this frame.
        aiManager.ResumePostponedPass();
        stateMachine?.CurrentState?.UpdatePlayer();
        if (checkInvulnerable)
        {
            Flicker();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        stateMachine?.CurrentState?.AnimationComplete(animationName);
        // The current state has already been given this name as well, so a state must ignore clip
        // names that it does not know. Destroying the bubble means it cannot be played a second
        // time.
        if (animationName == BubbleEnd)
        {
            exclamationAnimator.Entity.Destroy();
        }
    }

    public override void PrintEvent(string eventName) => GetCurrentState()?.PrintEvent(eventName);

    /// <summary>
    /// Rows count downwards while world Y grows upwards, hence the minus sign on the vertical
    /// offset.
    /// </summary>
    public void SetPosition(int posX, int posY) =>
        Transform.Position = Cells.Corner(posX, posY) + new Vector2(Config.ROBO_X_OFFSET_IN_TILE, -Config.ROBO_Y_OFFSET_IN_TILE);

    public void OnAIActionComplete() => aiManager.OnAIActionComplete();

    public void ChangeStrategyAndPlay(AIStrategy strategyToSet, int loopsToDo) =>
        aiManager.ChangeStrategyAndPlay(strategyToSet, loopsToDo);

    /// <summary>Makes a strategy the enemy's lasting one and starts it.</summary>
    public void ChangeStrategy(AIStrategy strategyToSet)
    {
        aiManager.ChangeBaseStrategy(strategyToSet, modifyOnlyBase: false);
        aiManager.OnReady(isEnemy: true);
    }

    /// <summary>
    /// Unlike ChangeStrategy, this does not call OnReady, so the enemy is not started afresh.
    /// </summary>
    public void ChangeBaseStrategy(AIStrategy strategyToSet) => aiManager.ChangeBaseStrategy(strategyToSet, modifyOnlyBase: true);

    /// <summary>A shield swing has shoved the enemy.</summary>
    public void Pushed(int movementDir)
    {
        // The direction travels in intData. The planner is then given the pushed strategy for a
        // single loop.
        SetState<RoboState_Pushed>(new FSMData { intData = movementDir });
        ChangeStrategyAndPlay(AIStrategy.Robo_Pushed, 1);
    }

    /// <summary>Lashes out at whatever is in the way.</summary>
    public void OnPathBlocked(bool pathBlocked)
    {
        if (enemyType.IsRobot())
        {
            SetState<RoboState_Attack>();
        }
        else
        {
            SetState<ForestState_Attack>();
        }
    }

    /// <summary>Fires a dart from the enemy's tile, the way it faces.</summary>
    public void Shoot(float speed)
    {
        Dart dart = ObjectPool.instance.GetPooledDart();
        // The dart starts from the tile's corner, and SetDirection later adds its offset to that.
        dart.SetPosition(GetCurrentPosition());
        // Has to run before the shooter is set, since it clears liveThing. The owner in turn must
        // be known before SetDirection picks the clip.
        dart.Reset();
        (dart.owner, dart.liveThing) = (enemyType, this);
        dart.SetDirection(facingDir, speed, currentFloor);
        SoundManager.Play(s => s.SFX_ROBOT_ATTACK);
    }

    /// <summary>The tiles that the enemy covers: more than one for a big turret only.</summary>
    public IEnumerable<Vec2> Footprint()
    {
        (int x, int y) = GetCurrentPosition();
        // The area reaches hitArea.y rows up from the enemy's tile and hitArea.x columns to each
        // side. At (5, 4) with a hitArea of (1, 1) it yields rows 3 and 4 and columns 4 to 6, six
        // tiles; with (0, 0) just its own. The tiles are worked out as the caller loops, so the
        // position is read when the loop begins.
        for (int row = y - hitArea.y; row <= y; row++)
        {
            for (int column = x - hitArea.x; column <= x + hitArea.x; column++)
            {
                yield return new Vec2(column, row);
            }
        }
    }

    public override void CheckContent()
    {
        Animator body = Entity.Require<Animator>();
        body.ExpectClips("die");
        exclamationAnimator.ExpectEvent("robo_enemy", nameof(AnimationComplete), BubbleEnd);
        if (enemyType.IsTurret())
        {
            // Turrets have one rest and one reaction clip for all directions, so the checks per
            // facing further down do not apply to them.
            body.ExpectClips("rest", "attack_left", "attack_up", "attack_right", "attack_down");
            body.ExpectEvent("reaction", nameof(AnimationComplete), "reaction");
            return;
        }

        body.ExpectEvent("stunned", nameof(AnimationComplete), "stunned");
        foreach (int facing in Dir.All)
        {
            body.ExpectClips(EnemyState.ClipFor("rest", facing), EnemyState.ClipFor("move", facing));
            // The chase event comes in the course of the reaction clip and through PrintEvent,
            // whereas the attack reports through AnimationComplete.
            body.ExpectEvent(EnemyState.ClipFor("reaction", facing), nameof(PrintEvent), "chase");
            body.ExpectEvent(EnemyState.ClipFor("attack", facing), nameof(AnimationComplete), "attack");
        }
    }

    /// <summary>The flicker after a hit is only for show: an enemy can be hurt again from its next update on.</summary>
    private void Flicker()
    {
        // When the time is up the flicker ends here, and nothing below runs for that frame.
        if (Countdown.HasRunOut(ref invulnerableTime))
        {
            StopInvulnerability();
            return;
        }

        invulnerable = false;
        int period = Config.ENEMY_FLICK_AFTER_HIT_TIME;
        spriteInvulnerableFlickCount++;
        // A period of 3 switches the colour on counts 3, 6, 9 and so on. A period of 0 switches it
        // on every update and is tested first, as a remainder by zero would throw. A negative
        // period never switches it.
        if (period == 0 || (period > 0 && spriteInvulnerableFlickCount % period == 0))
        {
            // White has an alpha of exactly 1, which marks it as the colour now showing; anything
            // else is turned back to white.
            playerImage.Colour = playerImage.Colour.A == 1 ? Scorched : Colour.White;
        }
    }
}
