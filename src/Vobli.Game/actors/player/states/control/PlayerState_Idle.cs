/*
 * Gives a standing duck its idle clip on entry, readies its first step, and from then on reads
 * movement input before checking the tile on each update. Walking and buttons are answered by
 * StandingState.
 */
namespace Vobli;

/// <summary>Standing.</summary>
public class PlayerState_Idle : StandingState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_Idle {player.playerId}");
        PlayIdle();
        player.ReadyFirstStep();
        if (ResumesHeldKeys(player.GetPreviousState()))
        {
            player.CheckKeyDown();
        }
    }

    public override void UpdatePlayer()
    {
        player.InputPlayerMovement();
        Check(
            TileCheck.PowerUp, TileCheck.BorderSpikes, TileCheck.Poison,
            TileCheck.Coins, TileCheck.Feather, TileCheck.BossInArena, TileCheck.Traps);
    }

    /// <summary>
    /// After one of these states a direction key may still be down, so Enter has the keys checked
    /// at once. PlayerState_Move and PlayerState_MoveStop are not listed, and a null previous state
    /// matches nothing.
    /// </summary>
    private static bool ResumesHeldKeys(State? previous) => previous
        is PlayerState_DropBomb or PlayerState_Reflect or PlayerState_Hit or PlayerState_Shield or PlayerState_ShieldFail
        or PlayerState_ShieldBreak or PlayerState_Aim or PlayerState_EatPowerUp or PlayerState_TutorialIntro or PlayerState_Respawn
        or PlayerState_Stunned or PlayerState_Text or PlayerState_Stairs or PlayerState_Dash or PlayerState_GrabItem
        or PlayerState_TeleportIn or PlayerState_Transition;
}
