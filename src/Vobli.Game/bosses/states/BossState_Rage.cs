/*
 * Runs one of two rage scenes, chosen by the data, and shakes the screen in both. With boolData
 * true it loops "pre_rage" and raises bossPreRage. Otherwise, null data included, it shows "rage"
 * once and schedules Roar half a second later for the sound and bossRage. The end of "rage" closes
 * the level step.
 */
namespace Vobli;

/// <summary>The boss roars in its intro, or with <see cref="FSMData.boolData"/> only trembles before it does.</summary>
public sealed class BossState_Rage : BossState
{
    private const float SecondsToRoar = 0.5f;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Rage!");
        Play("rage");
        if (data is { boolData: true })
        {
            ShowLooping("pre_rage");
            Raise(EventManager.EventName.bossPreRage);
        }
        else
        {
            ShowOnce("rage");
            CallAfter(SecondsToRoar, Roar);
        }

        GameManager.instance.StartShake();
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "rage")
        {
            EndLevelStep();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("pre_rage", "rage");
        clips.Ending("rage");
    }

    private static void Roar()
    {
        SoundManager.Play(s => s.SFX_BOSS_RAGE);
        Raise(EventManager.EventName.bossRage);
    }
}
