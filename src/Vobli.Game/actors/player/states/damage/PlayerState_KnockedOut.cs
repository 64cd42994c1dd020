namespace Vobli;

/// <summary>The base of the two states of a duck with no health left: it sheds any ice, then plays its death.</summary>
public abstract class PlayerState_KnockedOut : PlayerState
{
    private const int Frozen = 1;
    private const int Thawing = 2;

    /// <summary>The record that tells these states how much ice is on a duck that falls out of the given state.</summary>
    public static FSMData RecordFor(State? fallenIn) => fallenIn switch
    {
        PlayerState_Frozen or PlayerState_FrozenPushed => new FSMData { intData = Frozen },
        PlayerState_FrozenExit thaw => new FSMData { intData = Thawing, boolData = thaw.iceBreak },
        _ => new FSMData(),
    };

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        PlayFall(stateFrozenIndex: data!.intData, iceAlreadyBroken: data.boolData);
        player.staminaManager.ShowStamina(false);
        if (player.isPoisoned)
        {
            player.StopPoison();
        }

        HudManager.instance.SetFaceAnimation(player.playerId, "faceMovement");
        SoundManager.Play(s => s.SFX_DEAD);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName is "frozen_exit" or "frozen_exit_hit")
        {
            Play("die");
        }
    }

    private void PlayFall(int stateFrozenIndex, bool iceAlreadyBroken)
    {
        if (stateFrozenIndex != Thawing)
        {
            Play(stateFrozenIndex == Frozen ? "frozen_exit_hit" : "die");
        }
        else if (!iceAlreadyBroken)
        {
            Play("frozen_exit_hit");
            player.ShatterIce();
        }
    }
}
