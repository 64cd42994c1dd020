/*
 * Enter reads boolData2 to choose between two ways across: a walk driven by UpdatePlayer, or a
 * clip whose end reaches AnimationComplete. Both finish in WaitAndSetPosition, which puts the duck
 * on the target tile and makes it idle. Only the clip's way changes currentFloor here.
 */
namespace Vobli;

/// <summary>Crossing a staircase. On side stairs the clip carries the sprite; front stairs are walked.</summary>
public sealed class PlayerState_Stairs : PlayerState
{
    private readonly TileMotion walk = new();
    private Vec2 targetPos = null!;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        targetPos = data!.vec2Data!;
        Log.Info($"ENTER PlayerState_Stairs - targetPos: {targetPos} dir. {data.intData}");
        SoundManager.Play(s => s.SFX_STAIRS);
        if (data.boolData2)
        {
            const int StairsAndLanding = 2;
            // On front stairs intData2 is the vertical step; on side stairs intData is the facing
            // and boolData tells up from down.
            walk.Start(player, new Vec2(0, data.intData2), StairsAndLanding);
            player.Face(walk.Facing);
            player.PlayFacing(FacingClips.Walk, walk.Facing);
        }
        else
        {
            player.Face(data.intData);
            Play(data.boolData ? "stairs_up" : "stairs_down");
        }
    }

    public override void Leave()
    {
        base.Leave();
        walk.Stop();
        // Drops a placement still pending, which would otherwise move the duck and force it idle
        // after it had gone to another state.
        StopAllRoutines();
    }

    public override void UpdatePlayer()
    {
        if (walk.IsMoving && walk.Advance(player.currentSpeed) == MotionStep.Arrived)
        {
            PlayIdle();
            StartRoutine(WaitAndSetPosition());
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is "stairs_up" or "stairs_down")
        {
            player.currentFloor += animationName == "stairs_up" ? 1 : -1;
            Log.Info($"Now on floor {player.currentFloor}");
            PlayIdle();
            StartRoutine(WaitAndSetPosition());
        }
    }

    private IEnumerator<Wait> WaitAndSetPosition()
    {
        // Gives the idle clip a frame to take over before the duck is put on its target tile.
        yield return Wait.NextFrame;
        player.SetPlayerPosition(targetPos.x, targetPos.y);
        player.SetState<PlayerState_Idle>();
    }
}
