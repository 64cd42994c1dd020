/*
 * Throws a flurry timed by the events of the "second_combo" clip: each punch event goes to
 * ThrowPunch, which counts it and lets the first that gets through start the player's beating. The
 * end of "punch_3" leads to EndCombo, which tires the boxer if nothing landed.
 */
namespace Vobli;

/// <summary>Three punches, then a fourth that goes through any shield: the player must be out of reach by then.</summary>
public sealed class BossState_BoxerSecondAttack : BoxerComboState
{
    private const int PunchesBeforeTheLast = 3;
    private const int OutOfLastPunchReach = 4;

    /// <summary>
    /// At a hitCount of 0, 1 or 2 the boxer still gives up on a player out of reach; after the
    /// third punch it sees the combo through.
    /// </summary>
    protected override bool CanGiveUp => updatePlayer && hitCount < PunchesBeforeTheLast;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowOnce("combo_01");
        Play("second_combo");
    }

    public override void PrintEvent(string eventName)
    {
        Log.Info($"BossState_BoxerSecondAttack eventName: {eventName} - hitCount: {hitCount}");
        if (!updatePlayer || !IsPunch(eventName))
        {
            return;
        }

        bool isLast = eventName == "hit_back";
        // Only the last punch goes by distance: 3 is hit, 4 is not.
        ThrowPunch(getsThrough: isLast ? DistanceToPlayer < OutOfLastPunchReach : !IsPlayerShielding, attackType: 2);
        Raise(isLast ? EventManager.EventName.bossBoxerPunchTwoFinal : EventManager.EventName.bossBoxerPunchTwo);
        MainPlayer.PrintEvent(eventName);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName != "punch_3")
        {
            return;
        }

        if (!attackSuccess)
        {
            MainPlayer.SetStamina(Config.VOBLI_STAMINA);
        }

        EndCombo();
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Timing("second_combo", "hit_back");
        clips.Ending("second_combo", "punch_3");
    }
}
