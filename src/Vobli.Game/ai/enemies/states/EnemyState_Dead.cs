namespace Vobli;

/// <summary>The remains of an enemy that was killed on an earlier visit to the room.</summary>
public sealed class EnemyState_Dead : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"saved cell: {data!.vec2Data}");
        enemy.isDead = true;
        enemy.animator.Play("die", 1);
        enemy.SetPosition(data!.vec2Data!.x, data.vec2Data.y);
        GameManager.instance.players.Remove(enemy);
    }
}
