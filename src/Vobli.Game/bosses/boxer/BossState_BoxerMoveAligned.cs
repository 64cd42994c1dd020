/*
 * Waits in front of the player and decides what the boxer does next. Each update checks in turn
 * whether the player has strayed sideways, has come too close or has stood still long enough, and
 * whether a bomb is on its way up. The countdown starts afresh when the player changes cell or a
 * bomb is swatted; when it ends, the boss picks the attack.
 */
namespace Vobli;

/// <summary>The boxer keeps level with the player, swats bombs, and counts down to its attack while the player stands still.</summary>
public sealed class BossState_BoxerMoveAligned : BoxerState
{
    private const int ColumnsOfSlack = 2;
    private const int RowsWatchedForBombs = 3;

    /// <summary>
    /// Cleared when the countdown ends, so the hand-over to the boss happens once per entry.
    /// </summary>
    private bool updateBoss;
    private float timerToAttack;
    /// <summary>
    /// Starts at (-1, -1), which no player cell matches, so the first update counts as a move.
    /// </summary>
    private (int X, int Y) lastPlayerCell;
    private bool destroyingBomb;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (updateBoss, destroyingBomb, lastPlayerCell) = (true, false, (-1, -1));
        ShowLooping("idle");
        ResetTimer();
    }

    public override void UpdatePlayer()
    {
        if (!updateBoss)
        {
            return;
        }

        FollowPlayer();
        if (IsPlayerTooClose)
        {
            boss.SetState<BossState_BoxerAttackPushBack>();
            return;
        }

        CountDownToAttack();
        // A swat in progress must finish before another scan, or the same bomb would start the
        // clip again.
        if (!destroyingBomb)
        {
            CheckIncomingBomb();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "destroy_bomb")
        {
            destroyingBomb = false;
            StandOnGuard();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("idle", "punch_bomb_02");
        clips.Ending("destroy_bomb");
    }

    private void ResetTimer()
    {
        timerToAttack = Owner.GetCurrentTimerToAttack();
        Log.Info($"goto RESET TIMEr: {timerToAttack}");
    }

    private void FollowPlayer()
    {
        (int X, int Y) playerCell = (MainPlayer.GetCurrentTileX(), MainPlayer.GetCurrentTileY());
        // With the boxer in column 10, a player in column 12 is still level enough; column 13
        // sends the boxer to the right.
        if (ColumnsToPlayer > ColumnsOfSlack)
        {
            Owner.SetBoxerCollision(Footprint.Cleared);
            destroyingBomb = false;
            int side = playerCell.X < boss.GetCurrentTileX() ? Dir.Left : Dir.Right;
            boss.SetState<BossState_BoxerMoveHorizontal>(new FSMData { intData = side });
        }

        if (playerCell != lastPlayerCell)
        {
            lastPlayerCell = playerCell;
            ResetTimer();
        }
    }

    private void CountDownToAttack()
    {
        // The test comes before the subtraction, so the attack starts on the update after the
        // timer has reached zero.
        if (timerToAttack <= 0)
        {
            updateBoss = false;
            Owner.isFirstTimeAttacking = false;
            boss.OnAnimationEnd();
        }
        else if (MainPlayer.GetCurrentState() is PlayerState_Idle or PlayerState_Aim)
        {
            // In other player states the countdown pauses and keeps its value; a change of cell is
            // what resets it.
            timerToAttack -= Time.Delta;
        }
    }

    private void CheckIncomingBomb()
    {
        (int x, int y) = (boss.GetCurrentTileX(), boss.GetCurrentTileY());
        // From cell (10, 3) this covers columns 8 to 11 and rows 3 to 6.
        foreach (var (column, row) in new CellBlock(x - 2, y, x + 1, y + RowsWatchedForBombs))
        {
            // A bomb that lies still or moves another way is left alone.
            if (Ground.BombAt(column, row) is { } bomb
                && bomb.IsCurrentState<BombState_Moving>() && bomb.GetCurrentMovingDir() == Dir.Up)
            {
                Log.Info($"tilevalue boss en {column}:{row}: {Level.BOMB_ID}");
                destroyingBomb = true;
                ResetTimer();
                ShowOnce("punch_bomb_02");
                Play("destroy_bomb");
                Raise(EventManager.EventName.bossBoxerDestroyBomb);
            }
        }
    }
}
