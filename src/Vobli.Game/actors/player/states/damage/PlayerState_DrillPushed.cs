/*
 * Carries the duck ahead of a drill, which calls for a tile change through ChangePlayerTile. Each
 * change moves the duck, breaks a weak wall and hurts. Leaving the state also decides the drill's
 * fate, so a new way out of here must suit what Leave does.
 */
namespace Vobli;

/// <summary>A duck carried along on the tip of a drill, hurt at every tile. After the first it can parry its way off.</summary>
public sealed class PlayerState_DrillPushed : PlayerState
{
    private Vec2 movementDir = null!;
    private Bomb bombPushingPlayer = null!;
    private int pushesAmount;

    private int PushDir => TileGeometry.GetIntDirFromVecDir(movementDir);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        if (player.invulnerable)
        {
            player.StopInvulnerability();
        }

        (movementDir, bombPushingPlayer) = (data!.vec2Data!, data.bombData!);
        pushesAmount = 0;
        // Facing against the push turns the duck towards the drill.
        player.facingDir = TileGeometry.GetOppositeDirectionFromDir(PushDir);
        player.FaceSprite(player.facingDir);
        CheckIfBetweenTiles();
        Play(PushDir switch { Dir.Up => "drill_pushed_up", Dir.Down => "drill_pushed_down", _ => "drill_pushed_horizontal" });
    }

    public override void Leave()
    {
        base.Leave();
        // A drill that is gone or has already left its pushing state needs nothing more.
        if (bombPushingPlayer.IfAlive() is not { } drill || !drill.IsCurrentState<BombState_DrillPush>())
        {
            return;
        }

        // A duck without health sets the drill off on its tile. With health left, any exit counts
        // as a parry, not just the one by the shield button.
        if (player.health < 1)
        {
            drill.Explode(new FSMData { intData = drill.GetCurrentPosX(), intData2 = drill.GetCurrentPosY(), boolData3 = true });
        }
        else
        {
            drill.MarkParried(player.playerId);
            drill.SetState<BombState_Parry>(new FSMData { intData = PushDir, intData2 = player.playerId });
        }
    }

    public override void UpdatePlayer() => Check(TileCheck.BorderSpikes);

    public override void OnButtonPressed(string btnName)
    {
        if (btnName == Actions.Shield && pushesAmount > 0)
        {
            player.SetState<PlayerState_Reflect>();
        }
    }

    /// <summary>The drill has moved on by a tile.</summary>
    public void ChangePlayerTile()
    {
        var (x, y) = TileMotion.TileAlong(player.GetCurrentPosition(), movementDir);
        player.SetPlayerPosition(x, y);
        Blocks.BreakWeakTile(x, y, player.currentFloor);
        pushesAmount++;
        // Damage comes last because it can end this state, and Leave then reads the health and
        // position that this tile has brought.
        player.ReceiveDamage(Config.BOMB_DRILL_DAMAGE_TILE_CHANGE, drillDamage: true);
    }
}
