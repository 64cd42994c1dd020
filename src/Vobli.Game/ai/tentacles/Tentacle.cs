namespace Vobli;

/// <summary>A root that the forest boss raises from the ground. While it stands, its tile is solid and hurts.</summary>
public sealed class Tentacle : PooledHazard
{
    private FiniteStateMachine<TentacleState> stateMachine = null!;

    public void SetTentacle() => SetUpPooled();

    /// <summary>Raises the tentacle. The caller places it.</summary>
    public void Reset()
    {
        Entity.SetActive(true);
        SetState<TentacleState_Idle>();
        SetAnimation("spawn");
        SoundManager.Play(s => s.SFX_BOSS2_TENTACLE_OUT);
    }

    /// <summary>Makes its tile solid, or frees it, unless something else has taken the tile meanwhile.</summary>
    public void SetCollision(bool b)
    {
        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        int current = Level.instance.GetTileValue(x, y, 0);
        Log.Info($"tentacle SetCollision {b} {GetCurrentPosition()}");
        Log.Info($"CURRENT VALUE: {current}");
        if (b || current == Level.LASER_WALL_ID)
        {
            Level.instance.SetTileValue(x, y, b ? Level.LASER_WALL_ID : 0, 0);
        }
    }

    public void UpdateTentacle() => stateMachine.CurrentState?.UpdateTentacle();

    public override void AnimationComplete(string animationName) => stateMachine.CurrentState?.AnimationComplete(animationName);

    public override void PrintEvent(string eventName) => stateMachine.CurrentState?.PrintEvent(eventName);

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => stateMachine.IsCurrentState<T>();

    public override void CheckContent()
    {
        Animator animator = Entity.Require<Animator>();
        animator.ExpectEvent("spawn", nameof(AnimationComplete), "spawn");
        animator.ExpectEvent("idle", nameof(AnimationComplete), "idle");
    }

    protected override void OnCreate()
    {
        stateMachine = new FiniteStateMachine<TentacleState>(Entity);
        SetState<TentacleState_Sleep>();
    }
}
