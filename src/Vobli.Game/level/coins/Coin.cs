namespace Vobli;

/// <summary>A pooled coin of coins mode: it flies off its cell, lies in a pile for a while, and is collected or vanishes.</summary>
public sealed class Coin : GameElement
{
    /// <summary>A coin lies a little below where a duck stands, so that it is drawn in front.</summary>
    private const int BelowActors = 4;

    public Animator animator = null!;

    /// <summary>Seconds left on the ground.</summary>
    public float currentTimer;

    /// <summary>How many coins this one counts for.</summary>
    public int coinValue;

    /// <summary>Left at 0: coins are told apart by reference.</summary>
    public int id;

    public Vec2 currentPosition = null!;

    private FiniteStateMachine<CoinState> stateMachine = null!;

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<CoinState>(Entity);
        SetState<CoinState_Sleep>();
    }

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => stateMachine.IsCurrentState<T>();

    public string GetCurrentStateName() => stateMachine.CurrentState!.GetType().Name;

    public void SetCoin()
    {
        animator = Entity.Require<Animator>();
        AnimationHandler.BindAll(Entity, this);
    }

    public void ResetCoin() => currentTimer = GameConfig.instance.COIN_TIME_ON_SCREEN;

    public void SetPosition(Vec2 pos) =>
        Transform.Position = Cells.Corner(pos.x, pos.y) - new Vector2(0, GameConfig.instance.VOBLI_Y_OFFSET_IN_TILE + BelowActors);

    public void UpdateCoin() => stateMachine.CurrentState!.UpdateCoin();

    public override void AnimationComplete(string animationName) => stateMachine.CurrentState!.AnimationComplete(animationName);

    public override void PrintEvent(string eventName) => stateMachine.CurrentState!.PrintEvent(eventName);

    public override void CheckContent()
    {
        Animator clips = Entity.Require<Animator>();
        clips.ExpectClips("coin_idle");
        foreach (string clipName in (string[])["coin_spawn", "coin_exit", "coin_collected"])
        {
            clips.ExpectEvent(clipName, nameof(AnimationComplete), clipName);
        }
    }

    protected override void OnCreate() => SetStateMachine();
}
