namespace Vobli;

/// <summary>While Aim is held the direction keys turn the duck on the spot.</summary>
public sealed class PlayerState_Aim : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_Aim {player.playerId}");
        PlayIdle();
    }

    public override void UpdatePlayer()
    {
        if (!Check(TileCheck.PowerUp, TileCheck.BorderSpikes, TileCheck.Poison, TileCheck.Traps)
            || !Check(TileCheck.Feather, TileCheck.Boss, TileCheck.Coins))
        {
            return;
        }

        if (!player.GetButton(Actions.Aim))
        {
            player.SetState<PlayerState_Idle>();
            return;
        }

        int horizontal = player.GetButton(Actions.Left) ? Dir.Left : player.GetButton(Actions.Right) ? Dir.Right : Dir.None;
        int vertical = player.GetButton(Actions.Up) ? Dir.Up : player.GetButton(Actions.Down) ? Dir.Down : Dir.None;
        if (horizontal != player.facingDir)
        {
            Turn(horizontal);
            Turn(vertical);
        }
    }

    /// <summary>An aimed bomb is laid even where a lesson has not yet allowed bombs.</summary>
    public override void OnButtonPressed(string btnName) => Act(btnName, bombsAllowed: true);

    private void Turn(int dir)
    {
        if (dir != Dir.None && dir != player.facingDir)
        {
            player.Face(dir);
            PlayIdle();
        }
    }
}
