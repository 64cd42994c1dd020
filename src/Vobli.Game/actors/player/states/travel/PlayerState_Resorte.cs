namespace Vobli;

/// <summary>Flung out of a dark room by a spring, to climb from a hole in the next.</summary>
public sealed class PlayerState_Resorte : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Play("resorte");
        player.staminaManager.ShowStamina(false);
        Persistence.instance.backFromDark = true;
    }

    public override void Leave()
    {
        base.Leave();
        player.EnablePlayerImage(true);
    }
}
