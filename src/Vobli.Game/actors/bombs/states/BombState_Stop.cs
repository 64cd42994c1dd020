/*
 * Bounces a bomb in the direction passed in, which must not be null data, and lets it idle when
 * the clip ends.
 */
namespace Vobli;

/// <summary>A sliding bomb coming to rest against a raised shield.</summary>
public sealed class BombState_Stop : BombState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Stop");
        PlayBounce(data!.intData);
    }

    public override void UpdateBomb()
    {
        // The fuse is still checked during the bounce, so the bomb can explode before it idles.
        if (FuseHasRunOut())
        {
            bomb.Explode();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "bounce")
        {
            bomb.SetState<BombState_Idle>();
        }
    }
}
