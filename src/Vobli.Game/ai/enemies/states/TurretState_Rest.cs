namespace Vobli;

/// <summary>A turret asleep until the main player comes near in its row or column, on either floor.</summary>
public sealed class TurretState_Rest : EnemyState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Play("rest");
    }

    public override void UpdatePlayer() => CompleteIf(
        (ColumnsToPlayer == 0 || RowsToPlayer == 0)
        && NoticesPlayer(Config.TURRET_DISTANCE_TO_DETECT_PLAYER_X, Config.TURRET_DISTANCE_TO_DETECT_PLAYER_Y));
}
