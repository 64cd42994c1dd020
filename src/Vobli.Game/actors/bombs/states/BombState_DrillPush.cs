/*
 * Moves a drill and the duck that it struck together, one tile each time the step timer runs out.
 * Enter puts the duck into its pushed state and keeps that state object, because ChangeBombTile
 * must move both: first the drill, then the duck through ChangePlayerTile. The push ends in an
 * explosion on the duck's tile.
 */
namespace Vobli;

/// <summary>
/// A drill carrying the duck that it struck, a tile at a time, until something is in the way. Its fuse waits meanwhile.
/// </summary>
public sealed class BombState_DrillPush : BombState
{
    /// <summary>
    /// Counts down to the next step; the fuse is bomb.currentTimer, which this state does not
    /// touch.
    /// </summary>
    private float currentTimer;
    private Vec2 movementDir = null!;
    private Vec2 playerPos = null!;
    private PlayerState_DrillPushed psPushed = null!;

    private Vec2 Beyond => TileMotion.TileAlong(playerPos, movementDir);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        movementDir = data!.vec2Data!;
        playerPos = new Vec2(data.intData, data.intData2);
        Log.Info($"ENTER BombState_DrillPush dir: {movementDir} en: {playerPos.x}:{playerPos.y}");
        currentTimer = Config.BOMB_DRILL_TIME_TO_CHANGE_TILE_PUSH;
        PlaceOnDuck();

        LiveThing playerHit = data.actorData!;
        playerHit.SetState<PlayerState_DrillPushed>(new FSMData { vec2Data = movementDir, bombData = bomb });
        // Must follow SetState, because the cast expects the duck to be in its pushed state.
        psPushed = (PlayerState_DrillPushed)playerHit.GetCurrentState()!;
        Play(TileGeometry.GetIntDirFromVecDir(movementDir) switch { Dir.Up => "push_up", Dir.Down => "push_down", _ => "push" });
    }

    public override void UpdateBomb()
    {
        if (!Countdown.HasRunOut(ref currentTimer))
        {
            return;
        }

        currentTimer = Config.BOMB_DRILL_TIME_TO_CHANGE_TILE_PUSH;
        var (x, y) = Beyond;
        Log.Info($"BEFORE nextTileValue: {bomb.CodeAt(x, y)} - nextPlayerInPosition: {ActorQueries.IsAnyPlayerInPosition(x, y)}");
        // In the story a ground feature also ends the push, before the duck is moved onto it.
        if (bomb.HasRoomForDuck(x, y) && !(IsStory && FreeCells.HasGroundFeature(x, y)))
        {
            ChangeBombTile();
        }
        else
        {
            Log.Info("BEFORE drill change tile explosion!");
            bomb.Explode(playerPos.x, playerPos.y);
        }
    }

    private void ChangeBombTile()
    {
        Log.Info("ChangeBombTile");
        // From here on Beyond is worked out from the new tile, so the test below looks one tile
        // further and can burst the drill without waiting for another step.
        playerPos = Beyond;
        PlaceOnDuck();

        // A duck that this step knocks out settles the drill as it leaves its own state.
        psPushed.ChangePlayerTile();
        if (IsCurrent && !bomb.HasRoomForDuck(Beyond.x, Beyond.y))
        {
            bomb.Explode(playerPos.x, playerPos.y);
        }
    }

    private void PlaceOnDuck()
    {
        bomb.SetPosition(playerPos.x, playerPos.y);
        bomb.Lift();
    }
}
