namespace Vobli;

/// <summary>The kinds of story enemy. Each has the template of its name under "Enemy/".</summary>
public enum EnemyType
{
    Robot,
    Forest,
    Turret,
    TurretRobot,
    RobotRock,
    TurretRobotBig,
    TurretRock,
    TurretIce,
    TurretIceBig,
    TurretRockBig,
}
