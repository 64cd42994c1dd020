namespace Vobli;

/// <summary>The base of the boxer's states.</summary>
public abstract class BoxerState : BossStateOf<BossBoxer>
{
    /// <summary>The player has come up into the rows that the boxer defends.</summary>
    protected static bool IsPlayerTooClose => MainPlayer.GetCurrentTileY() < Config.BOSS_BOXER_Y_POS_TRIGGER_ATTACK;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER {GetType().Name}!");
    }

    protected static bool IsPunch(string eventName) => eventName.Contains("hit_");

    protected void StandOnGuard()
    {
        ShowLooping("idle");
        Play("idle");
    }
}
