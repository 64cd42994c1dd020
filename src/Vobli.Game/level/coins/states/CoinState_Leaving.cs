namespace Vobli;

/// <summary>A coin that leaves its pile, plays a last clip and returns to the pool.</summary>
public abstract class CoinState_Leaving(string clipName) : CoinState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        coin.animator.Play(clipName, 0);
        CoinCollection.Leave(coin);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == clipName)
        {
            coin.SetState<CoinState_Sleep>();
        }
    }
}
