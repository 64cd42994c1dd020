namespace Vobli;

/// <summary>Standing by while a room changes or a script runs, which may play a clip on the duck and wait for its end.</summary>
public sealed class PlayerState_Transition : PlayerState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        PlayIdle();
        player.staminaManager.ShowStamina(false);
    }

    public override void AnimationComplete(string animationName)
    {
        if (GameManager.instance.gameAnimationManager.IfAlive() is { } script
            && script.GetCurrentActionType() == AnimationInspector.AnimationType.Vobli_Animation)
        {
            script.OnAnimationEnd();
        }
    }
}
