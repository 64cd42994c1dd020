/*
 * Holds the duck in ice until a countdown runs out, then passes it to PlayerState_FrozenExit. The
 * countdown and the effect of buttons both wait for checkTimer, set when the start clip ends.
 */
namespace Vobli;

/// <summary>A duck locked in ice. Every press of a button rattles the block and shortens the wait.</summary>
public sealed class PlayerState_Frozen : PlayerState
{
    private const float ShakeDistance = 4;

    private float currentTimer;
    private bool checkTimer;
    private bool freezeByHit;
    private Vector2 spriteStartingPosition;
    private int shakeDirection;

    private Transform Sprite => player.playerSpriteObject.Transform;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        CheckIfBetweenTiles();
        checkTimer = false;
        currentTimer = Config.VOBLI_FROZEN_TIME;
        // Without entry data the value of the previous freeze is kept.
        freezeByHit = data?.boolData ?? freezeByHit;
        Play(freezeByHit ? "frozen_start_hit" : "frozen_start");
        player.ReadyFirstStep();
        spriteStartingPosition = Sprite.Position;
        shakeDirection = 1;
        player.aiManager?.ChangeStrategyAndPlay(AIStrategy.WaitAfterFrozen, 1);
    }

    public override void Leave()
    {
        base.Leave();
        // An odd number of presses leaves the sprite shifted, so it is put back on leaving.
        Sprite.Position = spriteStartingPosition;
    }

    public override void UpdatePlayer()
    {
        if (checkTimer && Countdown.HasRunOut(ref currentTimer))
        {
            player.SetState<PlayerState_FrozenExit>(new FSMData());
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is "frozen_start" or "frozen_start_hit")
        {
            Play("frozen_loop");
            checkTimer = true;
        }
    }

    public override void OnButtonPressed(string btnName)
    {
        if (checkTimer && !IsMenuName(btnName))
        {
            // A press takes off the current time step times a factor, and menu buttons do not
            // count.
            currentTimer -= Time.Delta * Config.VOBLI_REDUCE_FROZEN_TIMER_BY_INPUT;
            // The sign flips each time, so the sprite goes 4 to the right, then back, and does not
            // wander off.
            Sprite.Position += new Vector2(shakeDirection * ShakeDistance, 0);
            shakeDirection = -shakeDirection;
        }
    }
}
