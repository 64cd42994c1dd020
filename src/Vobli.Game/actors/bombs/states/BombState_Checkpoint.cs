namespace Vobli;

/// <summary>An egg laid in a checkpoint's nest. It saves the place, and stays as its marker.</summary>
public sealed class BombState_Checkpoint : BombState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Checkpoint");
        Play("checkpoint");
        SoundManager.Play(s => s.SFX_CHECKPOINT);
        bomb.ClearSpecialOnMapForPlayer();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "checkpoint")
        {
            var nest = new Vec2(bomb.GetCurrentPosX(), bomb.GetCurrentPosY());
            Level.SetTileValue(nest.x, nest.y, Level.CHECKPOINT_ID, bomb.floor);
            Persistence.instance.SetCheckpoint(nest, bomb.floor);
        }
    }
}
