namespace Vobli;

/// <summary>A coin that waits in the pool.</summary>
public sealed class CoinState_Sleep : CoinState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        coin.currentTimer = 0;
        coin.Park();
    }
}
