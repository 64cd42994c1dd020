/*
 * Enter needs data: intData gives the direction of the slide, boolData says whether the duck holds
 * a shield, and boolData3 asks for a wall bounce at the end. Each update runs the tile checks
 * first and moves the duck only if they pass. The slide ends on arrival or before a blocked tile,
 * and MovementEnd then picks the next state from the two stored flags.
 */
namespace Vobli;

/// <summary>A duck shoved along by a shield or by the boxer's last punch.</summary>
public sealed class PlayerState_Pushed : PlayerState
{
    private const int HeartsLostOnWall = 2;

    private readonly TileMotion slide = new();
    private bool playerUsingShield;
    private bool useWallBounceAnimation;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (playerUsingShield, useWallBounceAnimation) = (data!.boolData, data.boolData3);
        slide.Start(player, TileGeometry.GetVecFromMovementDir(data.intData), Config.VOBLI_SHIELD_TILES_TO_PUSH);
    }

    public override void Leave()
    {
        base.Leave();
        slide.StopOnCurrentTile();
    }

    public override void UpdatePlayer()
    {
        if (Check(TileCheck.BorderSpikes, TileCheck.Poison, TileCheck.Coins))
        {
            ApplyMovement();
        }
    }

    private void ApplyMovement()
    {
        if (IsBlocked(slide.Entering))
        {
            // Falls back to the last tile reached; the test below then finds the slide stopped and
            // ends the state in the same update.
            slide.StopOn(slide.LastReached);
        }

        if (!slide.IsMoving || slide.Advance(Config.VOBLI_PUSHED_SPEED) == MotionStep.Arrived)
        {
            MovementEnd();
        }
        else
        {
            // Looked for only while the slide goes on, since MovementEnd has by then changed the
            // state.
            Check(TileCheck.PowerUp);
        }
    }

    private bool IsBlocked(Vec2 tile) =>
        tile.CodeOn(player.currentFloor) != 0
        || (tile.CodeOn(Level.PAINT_FLOOR) != 0 && !IsPaintFloor(tile))
        || tile.CodeOn(Level.PATH_FLOOR) != 0
        || ActorQueries.IsOtherPlayerInPosition(player.playerId, tile.x, tile.y, player.currentFloor);

    private void MovementEnd()
    {
        if (useWallBounceAnimation)
        {
            // PlayerState_WallBounce restores the sprite from this and drops the third component,
            // so the 1 has no effect there.
            var startScale = new Vector3(player.playerSpriteObject.Transform.Scale, 1);
            player.SetState<PlayerState_WallBounce>(new FSMData { vector3Data = startScale, intData = HeartsLostOnWall });
        }
        else if (Config.VOBLI_SHIELD_CAN_STUN && !playerUsingShield)
        {
            player.SetState<PlayerState_Stunned>();
        }
        else
        {
            player.SetStamina(player.stamina - Config.VOBLI_COVER_FROM_SHIELD_PUSH_COST);
            player.SetState<PlayerState_Shield>();
        }
    }
}
