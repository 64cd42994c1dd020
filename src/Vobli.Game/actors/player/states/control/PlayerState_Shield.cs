/*
 * Takes the shield through its intro, loop and stop clips. Stamina drains and the button counts
 * only while isUp is true, which lasts from the end of the intro until Lower. Events from the
 * boxer's punches borrow the sprite's animator to rock the duck, and Leave gives it back.
 */
namespace Vobli;

/// <summary>The raised shield, which takes one hit in the duck's place and drains stamina while it is up.</summary>
public sealed class PlayerState_Shield : PlayerState
{
    private const float DrainsPerSecond = 60;

    /// <summary>The shield is fully raised and not yet on its way down.</summary>
    private bool isUp;

    /// <summary>Held while the boxer's punches rock the duck.</summary>
    private Animator? vobliSpriteAnimator;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER PlayerState_Shield");
        isUp = false;
        Play("shield_intro");
    }

    public override void Leave()
    {
        base.Leave();
        // The field is set only by a punch, so a shield that was never rocked leaves the sprite
        // alone. A rocked one must be switched off and put back at zero, or the duck would stay
        // displaced.
        if (vobliSpriteAnimator.IfAlive() is { IsRunning: true } rocking)
        {
            rocking.Enabled = false;
            player.playerSpriteObject.Transform.Position = Vector2.Zero;
        }

        vobliSpriteAnimator = null;
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "shield_intro")
        {
            Play("shield_loop");
            isUp = true;
        }
        else if (animationName == "shield_stop")
        {
            StandAsHumanOrBot();
        }
    }

    public override void UpdatePlayer()
    {
        if (!Check(TileCheck.BossInArena, TileCheck.Traps) || !isUp)
        {
            return;
        }

        if (!Config.isTutorial)
        {
            // The time step makes the drain independent of the frame rate: at a sixtieth of a
            // second, 1/60 times 60 takes exactly one VOBLI_SHIELD_COST.
            player.SetStamina(player.stamina - (Config.VOBLI_SHIELD_COST * Time.Delta * DrainsPerSecond));
        }

        // A bot has no button to release, so here only spent stamina lowers its shield.
        if (player.stamina <= 0 || !(player.isAI || player.IsShieldButtonDown()))
        {
            Lower();
        }
    }

    public override void OnButtonPressed(string btnName)
    {
        Log.Info($"btnName: {btnName}");
        if (btnName is Actions.Left or Actions.Right)
        {
            player.Face(btnName == Actions.Left ? Dir.Left : Dir.Right);
        }
    }

    public override void PrintEvent(string eventName)
    {
        Log.Info($"EVENTO SHIELD: {eventName}");
        // This matches longer event names too, whereas the punch below needs an exact one. The
        // animator is fetched here, so a punch without such an event before it plays no clip.
        if (eventName.Contains("hit_left", StringComparison.Ordinal))
        {
            vobliSpriteAnimator = player.vobliSpriteAnimator.IfAlive();
            vobliSpriteAnimator?.Enabled = true;
        }

        if (eventName is "hit_left" or "hit_right")
        {
            vobliSpriteAnimator?.Play("vobli_hit_shield_left");
            EventManager.TriggerEvent(EventManager.EventName.bossBoxerAttackShield);
        }
    }

    private void Lower()
    {
        // Cleared before the clip starts, so that updates during "shield_stop" neither drain
        // stamina nor lower the shield again.
        isUp = false;
        Play("shield_stop");
        if (player.isAI)
        {
            player.AIManagerActionEnd();
        }
    }

    private void StandAsHumanOrBot()
    {
        if (player.isAI)
        {
            player.SetState<EnemyState_Idle>();
        }
        else
        {
            player.SetState<PlayerState_Idle>();
        }
    }
}
