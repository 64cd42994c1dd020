/*
 * Marks a boss dead and plays its death, then reacts to clips as they end. Enter ends attacks and
 * vulnerability first, lets ShowDeath start the pose and effect, then raises bossDie and counts
 * the kill. AnimationComplete is called with a clip's name and either chains the next pose or
 * passes "boss_die" to the current game state.
 */
namespace Vobli;

/// <summary>The boss dies. The end of its clip hands over to the room's win script.</summary>
public sealed class BossState_Die : BossState
{
    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Die");
        boss.isDead = true;
        boss.EndAttacks();
        boss.SetVulnerability(false);
        ShowDeath();
        Raise(EventManager.EventName.bossDie);
        Persistence.instance.enemiesKilledCount++;
        if (boss.bossType == BossType.Boss)
        {
            SoundManager.Play(s => s.SFX_BOSS_DIES);
        }

        TouchController.instance.IfAlive()?.SetVisible(false);
        TouchController.instance.IfAlive()?.SetControls(TouchController.ControlsType.Text);
    }

    public override void AnimationComplete(string animationName)
    {
        switch (animationName)
        {
            // Only this name sends "boss_die". ShowDeath starts "die" alongside the boss's own
            // pose, so renaming the clip means changing both places and ExpectClips.
            case "die":
                GameManager.instance.GetCurrentState()!.PrintEvent("boss_die");
                break;
            case "die_intro":
                ShowOnce("die_final");
                break;
            case "die_boxer":
                ShowLooping("die_loop");
                break;
        }
    }

    public override void PrintEvent(string eventName) => RaiseFor(eventName, BikerCues.Revving, BikerCues.Bursting);

    protected override void ExpectClips(BossClips clips)
    {
        var death = BossDeath.Of(clips.Boss);
        clips.Poses(death.Pose, death.FinalPose);
        clips.Ending("die");
    }

    private void ShowDeath()
    {
        var death = BossDeath.Of(boss);
        ShowOnce(death.Pose);
        Play("die");
        boss.shadowAnimator.IfAlive()?.Play("sombra_death");
        boss.ResetTint();
        boss.PlayEffect(death.Effect, death.EffectClip, inFront: true);
    }
}
