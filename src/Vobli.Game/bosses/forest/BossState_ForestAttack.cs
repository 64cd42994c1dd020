/*
 * Runs on two countdowns: currentTimer spaces the attacks and currentSpawnTimer the roots within a
 * line. Below the super level, Attack raises one root where the player stands; from that level on,
 * StartLine collects the free cells ahead of the player and ContinueLine raises a root on one
 * after another. The attack countdown is off while a line runs. Once AttacksLeft is used up,
 * Attack reports the end to the boss.
 */
namespace Vobli;

/// <summary>The forest boss raises roots: one under the player at a time, or later a line of them the way the player faces.</summary>
public sealed class BossState_ForestAttack : ForestStandingState
{
    private const int NoStepLimit = -1;

    private bool checkTimer;
    private float currentTimer;
    /// <summary>
    /// Counts single roots, or whole lines however many roots they have.
    /// </summary>
    private int attackCount;
    private bool checkTimerSpawn;
    private float currentSpawnTimer;
    private List<Vec2> freeTilesToAttack = [];
    private int currentTile;

    public int AttacksLeft => Owner.GetCurrentAttackCount() - attackCount;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (attackCount, currentSpawnTimer) = (0, 0);
        WaitForNextAttack();
    }

    public override void UpdatePlayer()
    {
        if (checkTimer && Countdown.HasRunOut(ref currentTimer))
        {
            Attack();
        }

        // Checked after Attack, so a line started above has its own countdown looked at in the
        // same update.
        if (checkTimerSpawn && Countdown.HasRunOut(ref currentSpawnTimer))
        {
            ContinueLine();
        }
    }

    private static void RaiseTentacle(Vec2 cell)
    {
        Tentacle tentacle = ObjectPool.instance.GetPooledTentacle();
        tentacle.Reset();
        tentacle.SetPosition(cell);
    }

    /// <summary>The cell's code is left to the root, which clears it as it sinks.</summary>
    private static void BreakWeakWall(Vec2 cell)
    {
        // The sound and the removal of the tile object follow only if the wall really shattered.
        // levelTileObjects is indexed by row first, then column.
        if (Ground.At(cell.x, cell.y) == Level.WEAK_ID && Ground.Shatter(cell.x, cell.y))
        {
            SoundManager.Play(s => s.SFX_BREAK_WEAK);
            Level.instance.levelTileObjects[cell.y][cell.x] = null;
        }
    }

    private void WaitForNextAttack() => (checkTimer, checkTimerSpawn, currentTimer) = (true, false, Owner.GetCurrentTimer());

    private void Attack()
    {
        if (Owner.IsSuper)
        {
            StartLine();
        }
        else
        {
            attackCount++;
            WaitForNextAttack();
            RaiseTentacle(MainPlayer.GetCurrentPosition());
        }

        if (AttacksLeft <= 0)
        {
            checkTimer = false;
            boss.OnAnimationEnd();
        }
    }

    private void StartLine()
    {
        Player player = MainPlayer;
        // The cells are fixed here, so a player who turns or moves away afterwards does not bend
        // the line.
        freeTilesToAttack = FreeCells.GetFreeTilesInDir(
            player.GetCurrentTileX(), player.GetCurrentTileY(), player.facingDir, NoStepLimit, player.currentFloor, true);
        // With no free cell ahead, the attack is not counted and checkTimer stays on, so a later
        // update can try again.
        if (freeTilesToAttack.Count > 0)
        {
            (checkTimer, checkTimerSpawn, currentTile) = (false, true, 0);
        }
    }

    private void ContinueLine()
    {
        Vec2 cell = freeTilesToAttack[currentTile];
        BreakWeakWall(cell);
        RaiseTentacle(cell);
        // A line of 4 cells has 3 waits between its roots; the fourth root finds no next cell,
        // counts the line as one attack and restarts the attack countdown.
        if (++currentTile < freeTilesToAttack.Count)
        {
            currentSpawnTimer = Config.BOSS_FOREST_TENTACLE_SPAWN_RATE_3;
        }
        else
        {
            attackCount++;
            WaitForNextAttack();
        }
    }
}
