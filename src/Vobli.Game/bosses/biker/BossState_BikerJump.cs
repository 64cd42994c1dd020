namespace Vobli;

/// <summary>The biker sails over a player who reflects it, then stands for a moment with its rear open. It counts as riding.</summary>
public sealed class BossState_BikerJump : BossState_MoveAround
{
    private bool movePlayer;
    private bool checkTimerVulnerable;
    private float currentTimerVulnerable;

    /// <summary>Seconds until the biker rides on; 0 while it is in the air.</summary>
    public float TimeLeft => checkTimerVulnerable ? currentTimerVulnerable : 0;

    protected override float TopSpeed => Config.BOSS_BIKER_SPEED_AFTER_BRAKE;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_BikerJump!");
        Log.Info($"dbjump pos: {boss.GetCurrentPosition()} remaining: {RemainingMovement}");
        (movePlayer, checkTimerVulnerable) = (true, false);
        if (!IsCurrent || MainPlayer.isDead)
        {
            return;
        }

        Owner.jumping = true;
        Owner.bikeSpeed = TopSpeed;
        Owner.SetBossCollision(false, boss.GetCurrentPosition());
        if (IsCurrent)
        {
            Play("jump");
            ShowOnce(Owner.Facing("jump"));
        }
    }

    public override void Leave()
    {
        base.Leave();
        Owner.jumping = false;
    }

    public override void UpdatePlayer()
    {
        if (movePlayer)
        {
            base.UpdatePlayer();
        }
        else if (checkTimerVulnerable && Countdown.HasRunOut(ref currentTimerVulnerable))
        {
            GoBackToMove();
        }
    }

    public override void PrintEvent(string eventName) => RaiseFor(eventName, BikerCues.Revving, BikerCues.Landing);

    public override void AnimationComplete(string animationName)
    {
        base.AnimationComplete(animationName);

        // A flinch in the air has replaced the jump's clip, so its end brings the biker down instead.
        if (movePlayer && (animationName == "jump" || IsFlinch(animationName)))
        {
            Land();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Ending("jump");
        clips.Timing("vulnerable");
    }

    private void GoBackToMove() =>
        boss.SetState<BossState_MoveAround>(Ride(Owner.lastClockwise, Owner.actionOnStop, startAhead: true, fromRest: true));

    private void Land()
    {
        Log.Info($"dbjump JUMP END!");
        Owner.bikeSpeed = 0;
        boss.SnapToTile();
        (movePlayer, checkTimerVulnerable, currentTimerVulnerable) = (false, true, Owner.GetVulnerableTimer());
        ShowLooping(Owner.Facing("vulnerable"));
        Play("vulnerable");
        Owner.SetBossCollision(true, boss.GetCurrentPosition());
    }
}
