namespace Vobli;

/// <summary>A coin that lies in its pile until its time is up.</summary>
public sealed class CoinState_Idle : CoinState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        coin.animator.Play("coin_idle", 0);
    }

    public override void UpdateCoin()
    {
        if (Countdown.HasRunOut(ref coin.currentTimer))
        {
            coin.SetState<CoinState_Exit>();
        }
    }
}
