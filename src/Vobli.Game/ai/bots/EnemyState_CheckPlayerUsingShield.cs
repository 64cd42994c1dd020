namespace Vobli;

/// <summary>The shield lesson's bot, holding its fire until the pupil's shield is up.</summary>
public sealed class EnemyState_CheckPlayerUsingShield : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_CheckPlayerUsingShield {player.playerId}");
        PlayIdle();
        player.ReadyFirstStep();
    }

    public override void UpdatePlayer()
    {
        if (GameManager.instance.players is [var pupil, ..] && pupil.IsAlive() && pupil.IsCurrentState<PlayerState_Shield>())
        {
            player.aiManager.OnAIActionComplete();
        }
    }
}
