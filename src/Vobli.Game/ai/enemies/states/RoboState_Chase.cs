/*
 * Enter hands the planned path to a PathWalk, WalkOn takes it node by node, and UpdatePlayer moves
 * the enemy each frame in between. The state ends in one of two ways: the path runs out and the
 * step is reported complete, or something ahead makes StopFor ask for another strategy. Either
 * call can change the enemy's state before it returns, so canMove is cleared first and nothing is
 * done afterwards.
 */
namespace Vobli;

/// <summary>An enemy walking its planned path. It attacks the main player when they are in its way, and goes round all else.</summary>
public sealed class RoboState_Chase : EnemyState
{
    private PathWalk walk = null!;
    private bool canMove;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        walk.Begin(enemy.walkPath, Config.ROBO_X_OFFSET_IN_TILE, Config.ROBO_Y_OFFSET_IN_TILE);
        WalkOn();
    }

    public override void UpdatePlayer()
    {
        if (!canMove)
        {
            return;
        }

        if (walk.ReachesNode)
        {
            // Placing the enemy exactly on the node keeps an overshoot from carrying into the next
            // leg. The facing is copied before WalkOn, which takes the next node and may turn the
            // walk.
            enemy.SetPosition(walk.TargetX, walk.TargetY);
            enemy.facingDir = walk.Facing;
            WalkOn();
        }
        else if (walk.IsRestingBombAhead)
        {
            StopFor(AIStrategy.Robo_FreeRoam);
        }
        else if (!walk.IsBombAhead)
        {
            MoveOrMeetActor();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        walk = new PathWalk(enemy);
    }

    private void WalkOn()
    {
        canMove = walk.HasNextNode;
        if (!canMove)
        {
            Log.Info($"robo End path!");
            enemy.OnAIActionComplete();
            return;
        }

        enemy.currentSpeed = enemy.enemyType switch
        {
            EnemyType.RobotRock => Config.ROBO_ROCK_MOVEMENT_SPEED,
            EnemyType.Forest => Config.FOREST_MOVEMENT_SPEED,
            _ => Config.ROBO_MOVEMENT_SPEED,
        };
        walk.TakeNextNode();
        enemy.FaceSprite(walk.Facing);
        enemy.animator.Play(ClipFor("move", walk.Facing));
        // The actor test comes first, so a player on the next tile is attacked even if that tile
        // would also count as blocked.
        if (walk.IsActorAhead)
        {
            MeetActor();
        }
        else if (walk.IsTileAhead)
        {
            Log.Info($"NEXT TILE NOT EMPTY");
            StopFor(AIStrategy.Robo_FreeRoam);
        }
    }

    private void MoveOrMeetActor()
    {
        if (walk.IsActorAhead)
        {
            MeetActor();
        }
        else
        {
            walk.Advance();
        }
    }

    private void MeetActor()
    {
        bool isRobot = enemy.enemyType.IsRobot();
        // The occupant's id decides: the main player is attacked, while any other actor sends a
        // robot roaming and another kind into the blocked strategy.
        if (ActorQueries.GetOtherPlayerInPositionID(enemy.playerId, walk.TargetX, walk.TargetY, enemy.currentFloor) == MainPlayer.playerId)
        {
            enemy.facingDir = TileGeometry.GetFacingDirectionToTarget(enemy.GetCurrentPosition(), MainPlayer.GetCurrentPosition());
            StopFor(isRobot ? AIStrategy.Robo_Attack : AIStrategy.Forest_Attack);
        }
        else
        {
            StopFor(isRobot ? AIStrategy.Robo_FreeRoam : AIStrategy.Turret_BlockedWithOtherEnemy);
        }
    }

    private void StopFor(AIStrategy strategy)
    {
        // Cleared before the call, since a replan could enter this state again and set canMove for
        // a new path.
        canMove = false;
        enemy.ChangeStrategyAndPlay(strategy, 1);
    }
}
