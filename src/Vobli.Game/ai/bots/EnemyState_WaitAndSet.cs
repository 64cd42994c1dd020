namespace Vobli;

/// <summary>A deathmatch room's bot, waiting for its turn to teleport onto its tile.</summary>
public sealed class EnemyState_WaitAndSet : PlayerState
{
    private float timer;
    private Vec2 posToSet = null!;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (timer, posToSet) = (data!.floatData, data.vec2Data!);
        Log.Info($"ENTER EnemyState_WaitAndSet {player.playerId} time to wait: {timer}");
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref timer))
        {
            player.SetPlayerPosition(posToSet.x, posToSet.y);
            player.SetState<PlayerState_TeleportIn>();
        }
    }
}
