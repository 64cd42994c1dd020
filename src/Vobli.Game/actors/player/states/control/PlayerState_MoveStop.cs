/*
 * Plays the clip that ends a walk and then stands, or goes on to aim if the entry data asked for
 * it. StandingState lets movement or a button leave earlier.
 */
namespace Vobli;

/// <summary>The short settling after a walk, which any button cuts short.</summary>
public sealed class PlayerState_MoveStop : StandingState
{
    /// <summary>The stop ends in aiming.</summary>
    private bool stickToGround;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_MoveStop");
        player.lastMovementTimestamp = Time.Now;
        stickToGround = data?.boolData ?? false;
        player.PlayFacing(FacingClips.WalkStop, player.facingDir);
        player.ReadyFirstStep();
        if (IsStory)
        {
            // This may change the state during Enter, which is why PlayerState_Move looks at the
            // state again before it drops a bomb.
            player.CheckCollisionSign();
        }
    }

    public override void UpdatePlayer() => Check(TileCheck.Boss);

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "walk_stop")
        {
            return;
        }

        if (stickToGround)
        {
            player.SetState<PlayerState_Aim>();
        }
        else
        {
            Stand();
        }
    }

    public override void OnButtonPressed(string btnName)
    {
        // The shield button is swallowed while reflecting is not allowed; the others go straight
        // to StandingState.
        if (btnName != Actions.Shield || player.reflectAllowed)
        {
            base.OnButtonPressed(btnName);
        }
    }
}
