namespace Vobli;

/// <summary>The forest boss stands solid and puts its spiked arm down.</summary>
public sealed class BossState_ForestIdle : ForestStandingState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Owner.StandUp(withArm: true);
    }
}
