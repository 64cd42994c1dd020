/*
 * Runs a slide and a clip side by side, and only the clip decides when the step is over. The slide
 * may stop early at an obstacle or arrive in good time, and the enemy stays dazed until "stunned"
 * completes. Leaving the state for whatever reason stops the slide.
 */
namespace Vobli;

/// <summary>An enemy dazed by a shield swing. It slides back as far as the floor is clear, and recovers when the clip ends.</summary>
public sealed class RoboState_Pushed : EnemyState
{
    private const string Clip = "stunned";

    private readonly TileMotion slide = new();

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Play(Clip);
        // Needs data on entry: intData holds the direction of the push.
        slide.Start(enemy, TileGeometry.GetVecFromMovementDir(data!.intData), Config.VOBLI_SHIELD_TILES_TO_PUSH);
        Log.Info($"TRY PUSH FROM: {slide.LastReached} TO: {slide.Entering}");
    }

    public override void Leave()
    {
        base.Leave();
        MovementEnd();
    }

    public override void UpdatePlayer()
    {
        if (!slide.IsMoving)
        {
            return;
        }

        // Tested every frame rather than once at the start, so an actor who steps into the way
        // during the slide also stops it.
        if (IsBlocked(slide.Entering.x, slide.Entering.y))
        {
            slide.StopOnCurrentTile();
        }
        else if (slide.Advance(Config.ROBO_PUSHED_SPEED) == MotionStep.Arrived)
        {
            Log.Info($"push end");
        }
    }

    public override void AnimationComplete(string animationName) => CompleteIf(animationName == Clip);

    public void MovementEnd() => slide.Stop();

    private bool IsBlocked(int x, int y) =>
        Level.instance.GetTileValue(x, y, enemy.currentFloor) != 0
        || FreeCells.HasGroundFeature(x, y)
        || ActorQueries.IsOtherPlayerInPosition(enemy.playerId, x, y, enemy.currentFloor);
}
