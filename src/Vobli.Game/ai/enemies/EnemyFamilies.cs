namespace Vobli;

/// <summary>The families into which the kinds of enemy fall. Whatever is no turret walks.</summary>
public static class EnemyFamilies
{
    public static bool IsRobot(this EnemyType kind) => kind is EnemyType.Robot or EnemyType.RobotRock;

    public static bool IsTurret(this EnemyType kind) =>
        kind is EnemyType.Turret or EnemyType.TurretRobot or EnemyType.TurretRock or EnemyType.TurretIce || kind.IsBigTurret();

    public static bool IsBigTurret(this EnemyType kind) =>
        kind is EnemyType.TurretRobotBig or EnemyType.TurretIceBig or EnemyType.TurretRockBig;
}
