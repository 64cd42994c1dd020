/*
 * Holds the bot idle, facing as before, for the time in the entry data's floatData, then ends the
 * step so that the plan goes on. Entering without data fails.
 */
namespace Vobli;

/// <summary>A bot's planned pause.</summary>
public sealed class EnemyState_Wait : PlayerState
{
    private float timer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        timer = data!.floatData;
        Log.Info($"ENTER EnemyState_Wait {player.playerId} time to wait: {timer}");
        PlayIdle();
        player.FaceSprite(player.facingDir);
    }

    public override void UpdatePlayer()
    {
        if (Countdown.HasRunOut(ref timer))
        {
            Log.Info($"WAIT END!");
            EndBotAction();
        }
    }
}
