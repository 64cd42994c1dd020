/*
 * Takes a duck out of the match: entry marks it dead, empties its lives and announces the death,
 * and the end of the "die" clip removes its sprite, effects and bars from view.
 */
namespace Vobli;

/// <summary>A duck that is out for good.</summary>
public sealed class PlayerState_Die : PlayerState_KnockedOut
{
    public override void Enter(FSMData? data)
    {
        // Set before the base entry, so whatever runs there already finds the duck dead.
        player.isDead = true;
        base.Enter(data);
        GameCamera.instance.lastPlayerPosition = player.Transform.Position;
        player.SetLives(0, setHUD: true);
        HudManager.instance.SetDeadFace(player.playerId, player.playerNameId - 1);
        EventManager.TriggerEvent(EventManager.EventName.playerDie, player);
    }

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);
        if (animationName == "die")
        {
            LeaveTheField();
        }
    }

    private void LeaveTheField()
    {
        player.Transform.SetParent(Level.instance.backgroundLayer);
        // Outside story the duck is moved to the origin of the background layer; in story it is
        // not moved here.
        if (!IsStory)
        {
            player.Transform.LocalPosition = Vector2.Zero;
        }

        player.playerSpriteObject.SetActive(false);
        player.StopPowerupFx();
        player.indicatorImg.IfAlive()?.Entity.SetActive(false);
        player.HealthBar.SetActive(false);
    }
}
