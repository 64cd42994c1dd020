namespace Vobli;

/// <summary>A bot ducking behind its shield while the duck boss strikes.</summary>
public sealed class EnemyState_ShieldCover : PlayerState
{
    private const string Clip = "shield_cover";

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_ShieldCover {player.playerId}");
        Play(Clip);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == Clip)
        {
            player.aiManager.OnHitReceived();
        }
    }
}
