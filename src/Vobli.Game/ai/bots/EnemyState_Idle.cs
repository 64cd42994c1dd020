/*
 * Keeps the bot in its idle clip and, on each update that its coin check lets through, asks the
 * planner to take up a pass that it had put off.
 */
namespace Vobli;

/// <summary>A bot standing between two steps of its plan.</summary>
public sealed class EnemyState_Idle : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER EnemyState_Idle {player.playerId}");
        PlayIdle();
        player.ReadyFirstStep();
    }

    public override void UpdatePlayer()
    {
        if (Check(TileCheck.Coins))
        {
            player.aiManager.ResumePostponedPass();
        }
    }
}
