namespace Vobli;

/// <summary>A script's walk of some tiles. It does not look at the grid: the script is trusted to keep to free ones.</summary>
public sealed class PlayerState_AutoMove : PlayerState
{
    private readonly TileMotion walk = new();
    private int amountToMove;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        amountToMove = Math.Max(data!.intData, 1);
        StartMovement((int)MathF.Floor(data.floatData), (int)MathF.Floor(data.floatData2));
    }

    public override void Leave()
    {
        base.Leave();
        walk.Stop();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "walk_stop")
        {
            PlayIdle();
            GameManager.instance.gameAnimationManager!.OnAnimationEnd();
        }
    }

    public override void UpdatePlayer()
    {
        if (walk.IsMoving)
        {
            ApplyMovement();
        }
    }

    private void StartMovement(int moveDirX, int moveDirY)
    {
        CheckIfBetweenTiles();
        walk.Start(player, new Vec2(moveDirX, moveDirY), amountToMove);
        player.Face(walk.Facing);
        player.PlayFacing(FacingClips.Walk, walk.Facing);
    }

    private void ApplyMovement()
    {
        // A duck that has never stood idle has no speed yet.
        int speed = player.currentSpeed > 0 ? player.currentSpeed : Config.VOBLI_MOVEMENT_SPEED;
        if (walk.Advance(speed) == MotionStep.Arrived)
        {
            player.lastMovementTimestamp = Time.Now;
            player.PlayFacing(FacingClips.WalkStop, player.facingDir);
        }
    }
}
