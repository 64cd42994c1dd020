namespace Vobli;

/// <summary>A bot coming to a halt, which ends its walking step.</summary>
public sealed class EnemyState_MoveStop : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_MoveStop {player.playerId}");
        player.PlayFacing(FacingClips.WalkStop, player.facingDir);
        player.ReadyFirstStep();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "walk_stop")
        {
            EndBotAction();
        }
    }
}
