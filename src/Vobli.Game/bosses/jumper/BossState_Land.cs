/*
 * Brings the boss down in two stages. Enter picks the spot, parks the boss above it and sends the
 * shadow gliding there, and Hover counts the delay down before it plays the landing clip. That
 * clip's events then start the fall, shake the screen and switch vulnerability, and its end
 * reports the state as done.
 */
namespace Vobli;

/// <summary>The jumping boss's shadow glides to a spot, and then the boss falls on it.</summary>
public sealed class BossState_Land : BossState
{
    private const float FallHeight = 600;
    private const int LeftmostLanding = 500;
    private const int RightmostLanding = 1550;
    private const int LowestLanding = -922;
    private const int HighestLanding = -385;

    /// <summary>
    /// Built on Enter, but its clock moves only with Advance, so the fall begins at the "land"
    /// event.
    /// </summary>
    private Glide fall;
    private Glide shadowX;
    private Glide shadowY;
    private float timerDelay;
    private bool checkingDelayTime;
    private bool applyMovement;

    /// <summary>Where the boss is coming down, in units of the playfield.</summary>
    public Vector2 LandPosition { get; private set; }

    private Vector2 ShadowTarget => boss.ShadowPlaceFor(LandPosition);

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_Land");
        LandPosition = ChooseSpot(data!);
        timerDelay = data!.floatData2;
        checkingDelayTime = true;
        applyMovement = false;
        boss.Transform.Position = LandPosition with { Y = FallHeight };
        fall = new Glide(FallHeight, LandPosition.Y, data.floatData, Ease.Smooth);
        // The delay shrinks at animationSpeed while a Glide runs on plain time, hence the
        // division. A delay of 3 at speed 1.5 lasts 2 seconds, and the shadow's glide takes the
        // same 2.
        SendShadowAhead(timerDelay / boss.animationSpeed);
    }

    public override void Leave()
    {
        base.Leave();
        // The state may be left while the shadow still runs at the boss's speed.
        boss.SetShadowAnimatorSpeed(1);
    }

    public override void UpdatePlayer()
    {
        if (checkingDelayTime)
        {
            Hover();
        }
        else if (applyMovement)
        {
            // The test comes before Advance, so the last frame still sets the boss to the glide's
            // end value.
            applyMovement = !fall.IsOver;
            boss.Transform.Position = LandPosition with { Y = fall.Advance() };
        }
    }

    public override void PrintEvent(string eventName)
    {
        switch (eventName)
        {
            case "land":
                ShowOnce("rebote_aterrizaje");
                applyMovement = true;
                Raise(EventManager.EventName.bossLand);
                break;
            case "shake":
                boss.PlayEffect(BossEffect.Land);
                boss.SetVulnerability(true);
                GameManager.instance.StartShake();
                break;
            case "invulnerable" or "vulnerable":
                boss.SetVulnerability(eventName == "vulnerable");
                break;
        }
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == "land")
        {
            boss.OnAnimationEnd();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("aterrizaje", "rebote_aterrizaje");
        clips.Timing("land", "land", "shake");
        clips.Ending("land");
    }

    private static Vector2 ChooseSpot(FSMData data)
    {
        // With boolData the spot is random, otherwise it is vector2Data, which is taken as it is
        // and not held to the landing limits.
        Vector2 spot = data.boolData
            ? new Vector2(Rng.Int(LeftmostLanding, RightmostLanding), Rng.Int(LowestLanding, HighestLanding))
            : data.vector2Data;
        // boolData2 overrides both choices and aims at the player, held within the limits: a
        // player at (300, -1000) gives (500, -922).
        return data.boolData2
            ? Vector2.Clamp(MainPlayer.Transform.Position, new(LeftmostLanding, LowestLanding), new(RightmostLanding, HighestLanding))
            : spot;
    }

    private void SendShadowAhead(float seconds)
    {
        Vector2 from = boss.shadowRT!.Position;
        shadowX = new Glide(from.X, ShadowTarget.X, seconds, Ease.Smooth);
        shadowY = new Glide(from.Y, ShadowTarget.Y, seconds, Ease.Smooth);
        boss.SetShadowAnimatorSpeed(boss.animationSpeed);
        boss.shadowAnimator!.Play("sombra_moving");
    }

    private void Hover()
    {
        if (timerDelay > 0)
        {
            timerDelay -= Time.Delta * boss.animationSpeed;
            boss.shadowRT!.Position = new Vector2(shadowX.Advance(), shadowY.Advance());
            return;
        }

        checkingDelayTime = false;
        ShowOnce("aterrizaje");
        Play("land");
        boss.SetShadowAnimatorSpeed(1);
        boss.shadowAnimator!.Play("sombra_land");
        // Puts the shadow exactly on its target, since the countdown may end before the glide has
        // reached its last value.
        boss.shadowRT!.Position = ShadowTarget;
    }
}
