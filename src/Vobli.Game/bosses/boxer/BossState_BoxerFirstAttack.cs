/*
 * Turns the events of the first combo's clip into punches. Each accepted event goes through
 * ThrowPunch with the shield's state at that moment, is announced, and is then passed to the
 * player.
 */
namespace Vobli;

/// <summary>Three punches, all of which a shield stops.</summary>
public sealed class BossState_BoxerFirstAttack : BoxerComboState
{
    private const int Punches = 3;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowOnce("combo_01");
        Play("first_combo");
    }

    public override void PrintEvent(string eventName)
    {
        Log.Info($"BossState_BoxerFirstAttack eventName: {eventName}");
        if (!updatePlayer || !IsPunch(eventName))
        {
            return;
        }

        Log.Info($"distance b: {DistanceToPlayer}");
        if (IsPlayerShielding && !attackSuccess)
        {
            Log.Info($"shake shield - BLOCKED ATTACK!");
        }

        ThrowPunch(getsThrough: !IsPlayerShielding, attackType: 1);
        Raise(EventManager.EventName.bossBoxerPunchOne);
        Log.Info($"BossState_BoxerFirstAttack hitCount: {hitCount}");
        // This counts on ThrowPunch having kept hitCount up to date; the player hears last_hit
        // before the event of the third punch itself.
        if (hitCount == Punches)
        {
            MainPlayer.PrintEvent("last_hit");
        }

        MainPlayer.PrintEvent(eventName);
    }

    public override void AnimationComplete(string animationName)
    {
        // The first_combo clip reports its end under the name punch_3, as ExpectClips declares.
        if (animationName == "punch_3" && !MainPlayer.isDead)
        {
            EndCombo();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("combo_01");
        clips.Timing("first_combo", "hit_left");
        clips.Ending("first_combo", "punch_3");
    }
}
