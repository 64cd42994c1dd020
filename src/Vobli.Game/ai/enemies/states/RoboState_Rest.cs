/*
 * Compares the distance to the main player with the limits of the enemy's kind every frame, and
 * completes the step once both are undercut. The enemy's own detectionRange, if set, replaces
 * them.
 */
namespace Vobli;

/// <summary>A walking enemy asleep until the main player comes near on its floor.</summary>
public sealed class RoboState_Rest : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        PlayFacing("rest");
    }

    public override void UpdatePlayer()
    {
        (int columns, int rows) = enemy.enemyType switch
        {
            EnemyType.RobotRock => (Config.ROBO_ROCK_DISTANCE_TO_DETECT_PLAYER_X, Config.ROBO_ROCK_DISTANCE_TO_DETECT_PLAYER_Y),
            EnemyType.Forest => (Config.DISTANCE_TO_DETECT_PLAYER_X_FOREST, Config.DISTANCE_TO_DETECT_PLAYER_Y_FOREST),
            _ => (Config.DISTANCE_TO_DETECT_PLAYER_X, Config.DISTANCE_TO_DETECT_PLAYER_Y),
        };
        // The comparison is strict: with a limit of 4 columns, a player 3 away wakes the enemy and
        // one 4 away does not.
        CompleteIf(MainPlayer.currentFloor == enemy.currentFloor && NoticesPlayer(columns, rows));
    }
}
