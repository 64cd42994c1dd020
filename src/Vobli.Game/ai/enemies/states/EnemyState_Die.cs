/*
 * Marks the enemy dead and plays its death clip in every game mode. Only in single player does it
 * go on to save where the enemy fell, count the kill, play the sound and open the tiles under a
 * big turret.
 */
namespace Vobli;

/// <summary>An enemy's death. It lies there until the room is left, and the kill is remembered for the next visit.</summary>
public sealed class EnemyState_Die : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        enemy.isDead = true;
        enemy.StopInvulnerability();
        Play("die");
        if (Config.gameMode != GameMode.SinglePlayer)
        {
            return;
        }

        if (Persistence.instance.IfAlive() is { } carried)
        {
            // Saved under the starting position, the same value LiesDownIfKilledBefore looks up,
            // because a walker may die far from it.
            carried.SaveStageData(enemy.startingPos, enemy.currentFloor, TileElement.TileType.EnemyMark, enemy.GetCurrentPosition());
            carried.enemiesKilledCount++;
        }

        SoundManager.Play(s => s.SFX_ROBOT_DIE);
        if (enemy.enemyType.IsBigTurret())
        {
            FreeFootprint();
        }
    }

    private void FreeFootprint()
    {
        foreach ((int x, int y) in enemy.Footprint())
        {
            // Tiles that no longer hold the turret's collider id are left as they are.
            if (Level.instance.GetTileValue(x, y, enemy.currentFloor) == Level.TURRET_COLLIDER_ID)
            {
                Level.instance.SetTileValue(x, y, 0, enemy.currentFloor);
            }
        }
    }
}
