/*
 * Lifts the boss by JumpDistance at an even pace. Enter prepares the glide, the clip's "jump"
 * event releases it and makes the boss invulnerable, and UpdatePlayer moves the boss until it can
 * report the end.
 */
namespace Vobli;

/// <summary>The jumping boss crouches, then leaps off the top of the screen.</summary>
public sealed class BossState_Jump : BossState
{
    private const float JumpDistance = 1300;

    private Glide rise;
    private bool applyMovement;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Jump");
        ShowOnce("anticipacion_salto");
        Play("jump");
        float height = boss.Transform.Position.Y;
        // Starting at a height of -600, the glide ends at 700 after floatData seconds; its clock
        // stands still until the first Advance.
        rise = new Glide(height, height + JumpDistance, data!.floatData, Ease.Linear);
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName != "jump")
        {
            return;
        }

        applyMovement = true;
        boss.SetVulnerability(false);
        boss.shadowAnimator!.Play("sombra_jump");
        ShowOnce("salto");
        boss.PlayEffect(BossEffect.Jump);
    }

    public override void UpdatePlayer()
    {
        if (!applyMovement)
        {
            return;
        }

        // The glide is over only after an Advance has passed its end, so the boss already stands
        // at the final height here.
        if (rise.IsOver)
        {
            applyMovement = false;
            boss.OnAnimationEnd();
        }
        else
        {
            boss.Transform.Position = boss.Transform.Position with { Y = rise.Advance() };
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        _ = clips.Boss.shadowTemplate ?? throw Source.Error("a boss that jumps needs a shadowTemplate");
        clips.Poses("idle_largo", "anticipacion_salto", "salto");
        clips.Timing("jump", "jump");
    }
}
