namespace Vobli;

/// <summary>A bot kept out of sight in the room's corner. Only teleporting in shows it again.</summary>
public sealed class EnemyState_Sleep : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_Sleep {player.playerId}");
        player.playerSpriteObject.SetActive(false);
        player.SetPlayerPosition(0, 0);
    }

    public override void Leave()
    {
        base.Leave();
        player.playerSpriteObject.SetActive(false);
    }
}
