using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>A boss: a large actor driven by one step script for each phase of its health. On its own, the jumping boss.</summary>
public class Boss : LiveThing
{
    public BossType bossType;
    public string bossNameKey = "";

    /// <summary>Half the body's width, and a measure of its height, in tiles. Each family lays its footprint out from it.</summary>
    public Vec2 bossSize = new(0, 0);

    public Template? shadowTemplate;

    /// <summary>Touching the body knocks the player to a free tile.</summary>
    public bool hitPush;

    /// <summary>What one blast costs this boss; below 0, the scene's value is left as it is.</summary>
    public int BOMB_DAMAGE_TO_BOSS = -1;

    public FiniteStateMachine<BossState> stateMachine = null!;
    public Skeleton skeletonAnimation = null!;
    public Transform? shadowRT;
    public Image? shadowImage;
    public Animator? shadowAnimator;

    /// <summary>The phase scripts, the highest threshold first.</summary>
    public List<AnimationManager> animationManagers = [];

    public AnimationManager currentAnimationManager = null!;
    public int currentAnimationManagerIndex;

    /// <summary>Divides the waits and the delays before landing.</summary>
    public float animationSpeed = 1;

    public bool canBeHit;
    public List<Node> walkPath = [];

    protected readonly List<Vec2> tilesForCollision = [];

    private HitFlash flash = null!;

    protected static Player MainPlayer => GameManager.instance.MainPlayer;

    protected bool HasNextPhase => currentAnimationManagerIndex + 1 < animationManagers.Count;

    protected bool IsNextPhaseDue => HasNextPhase && animationManagers[currentAnimationManagerIndex + 1].healthToStart >= health;

    protected Kind CurrentStep => currentAnimationManager.GetCurrentActionType();

    /// <summary>Whether reports no longer move the script on.</summary>
    protected virtual bool IsFightOver => isDead;

    public static int SortByHealth(AnimationManager p1, AnimationManager p2) => p2.healthToStart.CompareTo(p1.healthToStart);

    public override void SetUpActor()
    {
        base.SetUpActor();
        skeletonAnimation = Entity.Require<Skeleton>();
        flash = new HitFlash(skeletonAnimation.Material);
        if (Persistence.instance.bossesKilled.Contains(Persistence.instance.currentLevelName))
        {
            BossArrival.LieBeaten(this);
        }
        else
        {
            BossArrival.ReadyToFight(this);
        }
    }

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<BossState>(Entity);
        SetState<BossState_Intro>();
    }

    public void GetAnimationManagers()
    {
        animationManagers = Entity.FindAll<AnimationManager>();
        currentAnimationManager = animationManagers.Last(script => script.healthToStart == health);
        Log.Info($"SET ANIM MGR - HEALTH: {health}");
        animationManagers.Sort(SortByHealth);
    }

    public override BossState? GetCurrentState() => stateMachine?.CurrentState;

    public override void SetState<T>(FSMData? data = null) => stateMachine.SetState<T>(data);

    public override void AnimationComplete(string animationName) => GetCurrentState()?.AnimationComplete(animationName);

    public override void PrintEvent(string eventName) => GetCurrentState()?.PrintEvent(eventName);

    public override void GoToInitialState()
    {
        SetState<BossState_Idle>();
        currentAnimationManager.StartAnimation();
    }

    public override void UpdatePlayer()
    {
        if (GetCurrentState() is { } state)
        {
            state.UpdatePlayer();
            flash.Update();
        }
    }

    /// <summary>The work of the current step is done. The script goes on, unless the next phase takes over here.</summary>
    public virtual void OnAnimationEnd()
    {
        if (IsFightOver)
        {
            return;
        }

        if (HasNextPhase)
        {
            Log.Info($"boss CURRENT ACTION: {CurrentStep}");
        }

        if (IsNextPhaseDue && ChangesPhaseAfter(CurrentStep))
        {
            StartNextPhase();
            Log.Info($"boss CHANGE currentAnimationManager to {currentAnimationManagerIndex}");
        }
        else
        {
            currentAnimationManager.OnAnimationEnd();
        }
    }

    /// <summary>Writes or clears the cells through which blasts hurt the boss.</summary>
    public virtual void SetVulnerability(bool b)
    {
        canBeHit = true;
        if (!b)
        {
            tilesForCollision.ForEach(cell => Ground.Set(cell.x, cell.y, Ground.Empty));
            tilesForCollision.Clear();
            return;
        }

        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        var body = new CellBlock(x - bossSize.x, y - bossSize.y, x + bossSize.x - 1, y + bossSize.y - 1);
        foreach (var (column, row) in body)
        {
            if (!body.IsBottomCorner(column, row))
            {
                Occupy(column, row, Level.BOSS_ID, tilesForCollision);
            }
        }
    }

    /// <summary>A boss stands on the corner of its cell, so that a body of even width is centred on it.</summary>
    public void SetPosition(int posX, int posY) => Transform.Position = Cells.Corner(posX, posY);

    public override void SetPlayerPosition(int posX, int posY) => SetPosition(posX, posY);

    /// <summary>Sets off on one leg of a path. However far the node is, the leg takes as long as one tile.</summary>
    public void StartLeg(TileMotion motion, Node node)
    {
        var target = new Vec2(node.X, node.Y);
        motion.StartTowards(this, new Vec2(target.x - GetCurrentTileX(), GetCurrentTileY() - target.y), target, Config.TILE_SIZE);
    }

    public void DebugWalkPath() =>
        Log.Info($"PATH FINAL: {string.Concat(walkPath.Select((node, i) => $"\n{i}: {node.X}:{node.Y}"))}");

    /// <summary>Plays a clip of the figure, unless that one is running already at that speed.</summary>
    public void SetSkeletonAnimation(string animationName, bool loop, float speed = 1)
    {
        Log.Info($"SetSkeletonAnimation {animationName} - current: {skeletonAnimation.Current?.Name} x{skeletonAnimation.Speed}");
        if (!skeletonAnimation.IsPlaying(animationName) || skeletonAnimation.Speed != speed)
        {
            skeletonAnimation.Play(animationName, loop, speed);
        }
    }

    /// <summary>Shows the last frame of a clip of the figure.</summary>
    public void SetSkeletonAnimationOnFrame(string animationName)
    {
        skeletonAnimation.Play(animationName, loop: false);
        skeletonAnimation.SkipToEnd();
    }

    public Vector2 ShadowPlaceFor(Vector2 position) => position + Config.OFFSET_SHADOW_BOSS.AsVector2();

    public void SetShadowAnimatorSpeed(float speed) => shadowAnimator.IfAlive()?.Speed = speed;

    /// <summary>Plays a pooled effect on the boss's cell.</summary>
    public void PlayEffect(BossEffect id, string clipName = "play", bool inFront = false)
    {
        OneTimeAnimation effect = ObjectPool.instance.GetPooledAnimation((int)id);
        effect.PlayAnimation(GetCurrentPosition(), clipName);
        if (inFront)
        {
            effect.Transform.SetParent(Level.instance.frontLayer);
        }
    }

    public void PlayHitAnimation() => GetCurrentState()?.PlayHitAnimation();

    /// <summary>Shortens the wait that the boss is in, if it is in one.</summary>
    public void ReduceWaitTimer()
    {
        if (CurrentStep == Kind.Wait && GetCurrentState() is BossState_Wait wait)
        {
            wait.ReduceTimer();
        }
    }

    public void HitTint() => flash.Start();

    public void ResetTint() => flash.Stop();

    public void StopAllAnimations() => SetAnimationsSpeed(0);

    public void ResumeAllAnimations() => SetAnimationsSpeed(1);

    /// <summary>Takes what is particular to the family off the stage, as the boss dies.</summary>
    public virtual void EndAttacks()
    {
    }

    public override void CheckContent()
    {
        if (BOMB_DAMAGE_TO_BOSS < 0)
        {
            throw Source.Error("a boss must set BOMB_DAMAGE_TO_BOSS, or it inherits that of the boss before it");
        }

        ScriptRules.CheckText(Source, bossNameKey);
        ScriptRules.CheckPhases(this);
    }

    protected virtual bool ChangesPhaseAfter(Kind step) => step is Kind.Wait or Kind.SetIdle or Kind.Land;

    protected void StartNextPhase()
    {
        currentAnimationManager = animationManagers[++currentAnimationManagerIndex];
        currentAnimationManager.StartAnimation();
    }

    /// <summary>Takes a cell, and sets off the bomb on it. That blast may kill the boss, which then takes no more cells.</summary>
    protected void Occupy(int x, int y, int code, List<Vec2>? record = null)
    {
        Ground.SetOffBombAt(x, y);
        if (!isDead || code == Ground.Empty)
        {
            Ground.Set(x, y, code);
            record?.Add(new Vec2(x, y));
        }
    }

    /// <summary>Takes a cell for the body, through bombs and blocks but not through a wall.</summary>
    protected void Crush(int x, int y, Footprint footprint)
    {
        Ground.Trample(x, y);
        if (Ground.At(x, y) != Level.WALL_ID)
        {
            Occupy(x, y, Ground.CodeOf(footprint), tilesForCollision);
        }
    }

    private void SetAnimationsSpeed(float speed)
    {
        animator.Speed = skeletonAnimation.Speed = speed;
        SetShadowAnimatorSpeed(speed);
        ObjectPool.instance.SetActiveAnimationsSpeed(speed);
    }
}
