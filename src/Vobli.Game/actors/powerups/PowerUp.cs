/*
 * Holds what a power-up on the grid needs, its kind, tile and remaining time, and leaves its
 * behaviour to a state machine that OnCreate builds and starts in Sleep. Updates, clip ends and
 * clip events are handed to the current state. A full turn runs through Spawn, Idle and Exit back
 * to Sleep, and the states share currentTimer, currentPosition and animator through this object.
 * SetPowerUp must have filled animator before a state that plays a clip is entered.
 */
namespace Vobli;

/// <summary>A pooled power-up lying on the grid until it is eaten or its time is up.</summary>
public sealed class PowerUp : GameElement
{
    public PowerUpType powerUpType;
    public Animator animator = null!;
    public float currentTimer;

    /// <summary>A name for the power-up in logs and tools; the game itself never asks for it.</summary>
    public int id;

    public Vec2 currentPosition = new(0, 0);

    private FiniteStateMachine<PowerUpState> stateMachine = null!;

    public void SetStateMachine()
    {
        stateMachine = new FiniteStateMachine<PowerUpState>(Entity);
        SetState<PowerUpState_Sleep>();
    }

    public void SetPowerUp()
    {
        animator = Entity.Require<Animator>();
        AnimationHandler.BindAll(Entity, this);
    }

    public void ResetPowerUp()
    {
        GameConfig config = GameConfig.instance;
        // SinglePlayer has a time of its own and every other mode shares POWER_UP_TIME_ON_SCREEN.
        // Sleep leaves the timer at 0, so it has to be refilled before the next Idle, which would
        // otherwise have no time to count.
        currentTimer = config.gameMode == GameMode.SinglePlayer ? config.POWER_UP_TIMER_SINGLE_PLAYER : config.POWER_UP_TIME_ON_SCREEN;
    }

    public void UpdatePowerUp() => stateMachine.CurrentState?.UpdatePowerUp();

    public void SetState<T>(FSMData? data = null)
        where T : State => stateMachine.SetState<T>(data);

    public bool IsCurrentState<T>()
        where T : State => stateMachine.IsCurrentState<T>();

    public override void AnimationComplete(string animationName) => stateMachine.CurrentState?.AnimationComplete(animationName);

    public override void PrintEvent(string eventName) => stateMachine.CurrentState?.PrintEvent(eventName);

    public override void CheckContent()
    {
        Animator sprite = Entity.Require<Animator>();
        sprite.ExpectClips("idle");
        sprite.ExpectEvent("spawn", nameof(AnimationComplete), "spawn");
        sprite.ExpectEvent("exit", nameof(AnimationComplete), "exit");
    }

    protected override void OnCreate() => SetStateMachine();
}
