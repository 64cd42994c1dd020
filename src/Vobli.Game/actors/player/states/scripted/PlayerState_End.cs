namespace Vobli;

/// <summary>The match is over, and this duck has survived it.</summary>
public sealed class PlayerState_End : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        player.DisablePlayer();
        player.EnablePlayerImage(true);
    }
}
