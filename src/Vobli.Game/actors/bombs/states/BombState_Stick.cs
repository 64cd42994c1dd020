/*
 * Holds a drill at the obstacle it hit and explodes it once a fresh fuse runs out, or at once
 * beside the spike ring.
 */
namespace Vobli;

/// <summary>A drill stuck in the obstacle that it ran into, on a new fuse.</summary>
public sealed class BombState_Stick : BombState
{
    private string animationSuffix = "";

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Stick");
        int dir = data!.intData;
        animationSuffix = DrillSuffix(dir);
        Play("stuck" + animationSuffix);
        StandUpright();
        if (IsBesideSpikeRing)
        {
            // Returning here leaves the exploding drill unshifted and without a new fuse.
            bomb.Explode();
            return;
        }

        // Sideways, the x offset is scaled by the column step; up and down share one fixed offset.
        bomb.Transform.Position += Dir.IsHorizontal(dir)
            ? new Vector2(Dir.ColumnStep(dir) * Config.BOMB_DRILL_OFFSET_X_STUCK, Config.BOMB_DRILL_OFFSET_Y_STUCK)
            : new Vector2(Config.BOMB_DRILL_OFFSET_X_STUCK_VERTICAL, Config.BOMB_DRILL_OFFSET_Y_STUCK_VERTICAL);
        bomb.currentTimer = Config.BOMB_DRILL_STUCK_TIME_TO_EXPLOTE;
    }

    public override void UpdateBomb()
    {
        if (FuseHasRunOut())
        {
            bomb.Explode(fuseRanOut: true);
        }
    }

    public override void AnimationComplete(string animationName) => Play($"stuck{animationSuffix}_idle");
}
