namespace Vobli;

/// <summary>A coin that waits in the pool.</summary>
public sealed class CoinState_Sleep : CoinState
{
    private static readonly Vector2 ParkingSpot = new(-20, 0);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        coin.currentTimer = 0;
        coin.Entity.SetActive(false);
        coin.Transform.LocalPosition = ParkingSpot;
    }
}
