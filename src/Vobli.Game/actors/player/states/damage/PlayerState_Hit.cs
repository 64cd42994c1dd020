/*
 * Enter arms a timer, picks a clip by the state the duck came from and, when boolData is set,
 * starts a push away from the way it faces. UpdatePlayer runs the timer before the push, and
 * whichever finishes first ends the state: Countdown makes the duck stand, while a push that
 * arrives or meets a wall leaves it stunned. Leave halts what is left of the push.
 */
namespace Vobli;

/// <summary>A human's duck flinching from a hit. Touching a boss also knocks it to the nearest free tile.</summary>
public sealed class PlayerState_Hit : PlayerState
{
    private readonly TileMotion knockBack = new();
    private float currentTimer;
    private bool hitAnimationComplete;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        CheckIfBetweenTiles();
        hitAnimationComplete = false;
        currentTimer = Config.VOBLI_HIT_TIME;
        if (player.isPoisoned)
        {
            player.ShowStateFxAnimator(false);
        }

        SoundManager.Play(s => s.SFX_HIT);
        PlayFlinch(player.GetPreviousState());
        if (data is { boolData: true })
        {
            SetMovement();
        }
    }

    public override void Leave()
    {
        base.Leave();
        knockBack.StopOnCurrentTile();
        player.ShowStateFxAnimator(true);
    }

    public override void UpdatePlayer()
    {
        Countdown();
        // Countdown may just have made the duck stand, so the push goes on only while this state
        // is still the current one.
        if (IsCurrent && knockBack.IsMoving)
        {
            ApplyMovement();
        }
    }

    public override void AnimationComplete(string animationName) =>
        hitAnimationComplete |= animationName is "hit" or "frozen_exit_hit";

    /// <summary>
    /// Outside the story each path starts a clip that AnimationComplete knows, as Countdown waits
    /// for one. Only a story duck that comes from PlayerState_FrozenExit with iceBreak set gets
    /// none.
    /// </summary>
    private void PlayFlinch(State? previous)
    {
        if (previous is PlayerState_Frozen or PlayerState_FrozenPushed)
        {
            Play("frozen_exit_hit");
            player.ShatterIce();
        }
        else if (!IsStory || previous is not PlayerState_FrozenExit thaw)
        {
            Play("hit");
        }
        else if (!thaw.iceBreak)
        {
            Play("frozen_exit_hit");
        }
    }

    /// <summary>The flinch lasts its time and, outside the story, until its clip has played out.</summary>
    private void Countdown()
    {
        if (Vobli.Countdown.HasRunOut(ref currentTimer) && (hitAnimationComplete || IsStory))
        {
            Stand();
        }
    }

    private void SetMovement()
    {
        Vec2 start = player.GetCurrentPosition();
        int backwards = TileGeometry.GetOppositeDirectionFromDir(player.facingDir);
        Vec2 target = FreeCells.GetFirstMatchingTileInDir(start, Level.BOSS_ID, backwards, out Vec2? direction);
        // With no direction found no push starts, and the state ends through Countdown.
        if (direction is not null)
        {
            knockBack.Start(player, direction, TileGeometry.GetManhattanDistance(target, start));
        }
    }

    private void ApplyMovement()
    {
        var (x, y) = knockBack.Entering;
        // The wall test comes first and short-circuits, so the duck takes no further step towards
        // a wall tile.
        if (Level.instance.GetTileValue(x, y, player.currentFloor) == Level.WALL_ID
            || knockBack.Advance(Config.VOBLI_PUSHED_SPEED_BY_BOSS) == MotionStep.Arrived)
        {
            MovementEnd();
        }
    }

    private void MovementEnd() => player.SetState<PlayerState_Stunned>();
}
