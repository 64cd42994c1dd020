namespace Vobli;

/// <summary>An enemy's planned pause, after an attack or before a roam. It reports its end once, though it may stay current.</summary>
public sealed class RoboState_Wait : EnemyState
{
    private float timer;
    private float currentTimer;
    private bool timerActive;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (currentTimer, timer, timerActive) = (0, data!.floatData, true);
        if (!enemy.enemyType.IsTurret())
        {
            Play("reaction");
        }
    }

    public override void UpdatePlayer()
    {
        if (!timerActive)
        {
            return;
        }

        if (timer > currentTimer)
        {
            currentTimer += Time.Delta;
            return;
        }

        timerActive = false;
        Log.Info($"WAIT END!");
        enemy.OnAIActionComplete();
    }
}
