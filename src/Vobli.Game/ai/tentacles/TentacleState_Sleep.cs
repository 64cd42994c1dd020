namespace Vobli;

/// <summary>A tentacle back in the pool.</summary>
public sealed class TentacleState_Sleep : TentacleState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        tentacle.Park();
    }
}
