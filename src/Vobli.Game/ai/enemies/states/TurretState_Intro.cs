namespace Vobli;

/// <summary>A turret before play begins. A big one makes its block of three by two tiles solid.</summary>
public sealed class TurretState_Intro : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        if (LiesDownIfKilledBefore() || !enemy.enemyType.IsBigTurret())
        {
            return;
        }

        enemy.hitArea = new Vec2(1, 1);
        foreach ((int x, int y) in enemy.Footprint())
        {
            Level.instance.SetTileValue(x, y, Level.TURRET_COLLIDER_ID, enemy.currentFloor);
        }
    }
}
