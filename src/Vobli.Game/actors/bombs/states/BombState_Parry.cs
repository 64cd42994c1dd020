namespace Vobli;

/// <summary>
/// A bomb held for a moment by the duck that parries it. It slides on past, straight or to a side that the duck holds.
/// </summary>
public sealed class BombState_Parry : BombState
{
    private static readonly string[] DirectionNames = [Actions.Left, Actions.Up, Actions.Right, Actions.Down];

    private int movementDir;
    private int playerParryId;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Parry");
        (movementDir, playerParryId) = (data!.intData, data.intData2);
        Play("parry");
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "parry")
        {
            bomb.SetState<BombState_Moving>(new FSMData { intData = ChosenDirection() });
        }
    }

    private int ChosenDirection()
    {
        int index = ActorQueries.GetPlayerPositionInArray(playerParryId);
        if (Config.VOBLI_PARRY_IN_DIRECTION && index >= 0 && GameManager.instance.players[index] is Player parrier)
        {
            foreach (int dir in Dir.All)
            {
                if (parrier.GetButton(DirectionNames[dir]) && !TileGeometry.IsOppositeDirection(dir, movementDir))
                {
                    return dir;
                }
            }
        }

        return movementDir;
    }
}
