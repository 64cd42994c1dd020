namespace Vobli;

/// <summary>A bomb lying with its fuse burning. A drill lies buried, where it blocks nobody.</summary>
public sealed class BombState_Idle : BombState
{
    private bool crazyIdlePlayed;

    /// <summary>The bomb has left its floor for the layer above, where buried drills are kept.</summary>
    public bool IsDugIn { get; private set; }

    /// <summary>The seconds of fuse below which the bomb grows restless.</summary>
    private float CrazyIdleTime => bomb.bombType switch
    {
        BombType.Poison => Config.BOMB_POISON_PLAY_CRAZY_IDLE,
        BombType.Ice => Config.BOMB_ICE_PLAY_CRAZY_IDLE,
        _ => Config.BOMB_PLAY_CRAZY_IDLE,
    };

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info("ENTER BombState_Idle");
        (crazyIdlePlayed, IsDugIn) = (false, false);
        Play("idle");
        StandUpright();

        (int x, int y) = (bomb.GetCurrentPosX(), bomb.GetCurrentPosY());
        if (IsBesideSpikeRing || (IsStory && Level.GetTileValue(x, y, Level.PAINT_FLOOR) == Level.SPIKES_ID))
        {
            bomb.Explode();
        }
        else if (IsDrill)
        {
            DigIn(x, y);
        }
    }

    public override void UpdateBomb()
    {
        if (FuseHasRunOut())
        {
            bomb.Explode(fuseRanOut: true);
        }
        else if (!crazyIdlePlayed && bomb.currentTimer < CrazyIdleTime)
        {
            crazyIdlePlayed = true;
            Play("idle_loco");
        }
    }

    public override void ActivateSpecial()
    {
        if (bomb.bombType == BombType.Remote)
        {
            bomb.Explode();
        }
    }

    private void DigIn(int x, int y)
    {
        Log.Info("free tile from bomb collision!");
        IsDugIn = true;
        bomb.Unregister(x, y);
        Level.SetTileValue(x, y, Level.BURIED_ID, bomb.floor + 1);
        Level.SetBombInArray(x, y, bomb, bomb.floor + 1);
    }
}
