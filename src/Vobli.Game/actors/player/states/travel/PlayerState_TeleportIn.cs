namespace Vobli;

/// <summary>Dropping in from above: the hero into a dark room, or a bot that was called to a fight.</summary>
public sealed class PlayerState_TeleportIn : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        player.playerSpriteObject.SetActive(true);
        Play("teleport_in");
        SoundManager.Play(s => s.SFX_TELEPORT_IN);
        NarrowView.instance.IfAlive()?.Entity.Destroy();
        EventManager.TriggerEvent(EventManager.EventName.fall);
        StartRoutine(AfterEnter());
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "teleport_land")
        {
            GameManager.instance.StartShake();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "teleport_in")
        {
            return;
        }

        if (player.isAI)
        {
            player.aiManager.ChangeBaseStrategy(AIStrategy.Offensive, false);
            player.aiManager.OnReady(true);
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }

    /// <summary>Shows the duck once the clip has taken it up out of its old pose.</summary>
    private IEnumerator<Wait> AfterEnter()
    {
        yield return Wait.NextFrame;
        player.playerImage.Colour = Colour.White;
    }
}
