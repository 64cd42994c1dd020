namespace Vobli;

/// <summary>A coin that a player has picked up.</summary>
public sealed class CoinState_Collected() : CoinState_Leaving("coin_collected")
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        SoundManager.Play(s => s.SFX_COLLECT_COIN);
    }
}
