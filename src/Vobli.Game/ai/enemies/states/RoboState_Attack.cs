namespace Vobli;

/// <summary>A robot's blow along its row or column.</summary>
public sealed class RoboState_Attack : EnemyState
{
    private const string Clip = "attack";

    /// <summary>Only the reach ahead is limited: the blow also catches a player in line behind the robot.</summary>
    private bool ReachesPlayer => enemy.facingDir switch
    {
        Dir.Up => ColumnsToPlayer == 0 && RowsToPlayer >= -Config.ROBO_DISTANCE_TO_ATTACK_Y,
        Dir.Down => ColumnsToPlayer == 0 && RowsToPlayer <= Config.ROBO_DISTANCE_TO_ATTACK_Y,
        Dir.Left => RowsToPlayer == 0 && ColumnsToPlayer >= -Config.ROBO_DISTANCE_TO_ATTACK_X,
        _ => RowsToPlayer == 0 && ColumnsToPlayer <= Config.ROBO_DISTANCE_TO_ATTACK_X,
    };

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        PlayFacing(Clip);
        SoundManager.Play(s => s.SFX_ROBOT_ATTACK);
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "hit" && ReachesPlayer && !MainPlayer.IsCurrentState<PlayerState_Stairs>())
        {
            MainPlayer.ReceiveDamage(Config.ROBO_HIT_DAMAGE);
        }
    }

    public override void AnimationComplete(string animationName) => CompleteIf(animationName == Clip);
}
