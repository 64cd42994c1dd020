namespace Vobli;

/// <summary>The base of the giant duck's states. Each begins with the arm up, and its sounds stop when it is left.</summary>
public abstract class DuckState : BossStateOf<BossDuck>
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}! {GameManager.instance.players.Count}");
        Owner.LiftArm();
    }

    public override void Leave()
    {
        base.Leave();
        StopAllRoutines();
    }
}
