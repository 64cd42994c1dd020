namespace Vobli;

/// <summary>What the boxer's three combos share: it gives up on a player who gets away early, and tires if nothing lands.</summary>
public abstract class BoxerComboState : BoxerState
{
    protected bool attackSuccess;
    protected int hitCount;

    /// <summary>The combo is still being thrown at the player.</summary>
    protected bool updatePlayer;

    protected static bool IsPlayerShielding => MainPlayer.IsCurrentState<PlayerState_Shield>();

    protected bool IsPlayerInReach => DistanceToPlayer <= Config.BOSS_BOXER_MAX_DISTANCE_TO_ATTACK;

    /// <summary>Whether the boxer would still break the combo off.</summary>
    protected virtual bool CanGiveUp => updatePlayer;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        (attackSuccess, hitCount, updatePlayer) = (false, 0, true);
        Owner.SetBoxerCollision(Footprint.Solid);
    }

    public override void UpdatePlayer()
    {
        if (CanGiveUp && !IsPlayerInReach)
        {
            Log.Info($"distance a: {DistanceToPlayer} - hitCount: {hitCount}");
            updatePlayer = false;
            boss.SetSkeletonAnimation("idle", loop: true, speed: 0);
            Play("idle");
            boss.OnAnimationEnd();
        }
    }

    /// <summary>Counts one punch of a flurry. The first that gets through starts the player's beating.</summary>
    protected void ThrowPunch(bool getsThrough, int attackType)
    {
        if (hitCount++ == 0)
        {
            SoundManager.Play(s => s.SFX_BOSS4_3PUNCHES);
        }

        if (getsThrough && !attackSuccess)
        {
            attackSuccess = true;
            MainPlayer.SetState<PlayerState_AttackedByBoxer>(new FSMData { intData = attackType });
        }
    }

    protected void EndCombo()
    {
        updatePlayer = false;
        if (attackSuccess)
        {
            boss.OnAnimationEnd();
        }
        else
        {
            boss.SetState<BossState_BoxerTired>();
        }
    }
}
