namespace Vobli;

/// <summary>An enemy's planned pause, after an attack or before a roam.</summary>
public sealed class RoboState_Wait : EnemyState
{
    private float timer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        timer = data!.floatData;
        if (!enemy.enemyType.IsTurret())
        {
            Play("reaction");
        }
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref timer))
        {
            Log.Info($"WAIT END!");
            enemy.OnAIActionComplete();
        }
    }
}
