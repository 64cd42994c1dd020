namespace Vobli;

/// <summary>A bot standing between two steps of its plan.</summary>
public sealed class EnemyState_Idle : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_Idle {player.playerId}");
        PlayIdle();
        player.currentSpeed = Config.VOBLI_DASH_SPEED + player.extraSpeed;
    }

    public override void UpdatePlayer()
    {
        if (Check(TileCheck.Coins))
        {
            player.aiManager.ResumePostponedPass();
        }
    }
}
