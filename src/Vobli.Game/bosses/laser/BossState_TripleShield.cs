namespace Vobli;

/// <summary>The laser boss throws out wider rings one by one, holds them, draws them in again, and is left with no shield.</summary>
public sealed class BossState_TripleShield : LaserButtonState
{
    private const int InnerRingReach = 7;
    private const int OuterRingReach = 11;

    /// <summary>The rings are centred on the body, which stands this many rows above the boss's own cell.</summary>
    private const int RowsToCentre = 2;

    private bool checkTimer;
    private float currentTimer;
    private float waitBetweenShields;

    /// <summary>The cells whose edge is one of the extra rings of a boss on a cell.</summary>
    public static CellBlock Ring(int shieldIndex, int x, int y)
    {
        int reach = shieldIndex == 0 ? InnerRingReach : OuterRingReach;
        return new CellBlock(x - reach, y - RowsToCentre - reach, x + reach - 1, y - RowsToCentre + reach - 1);
    }

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        Log.Info($"ENTER BossState_TripleShield");
        checkTimer = false;
        (currentTimer, waitBetweenShields) = (data!.floatData, data.floatData2);
    }

    public override void AnimationComplete(string animationName)
    {
        if (animationName == Button)
        {
            ShowLooping("idle_01");
            StartRoutine(RaiseRings());
        }
    }

    public override void UpdatePlayer()
    {
        if (checkTimer && Countdown.HasRunOut(ref currentTimer))
        {
            checkTimer = false;
            StartRoutine(LowerRings());
        }
    }

    private IEnumerator<Wait> RaiseRings()
    {
        for (int i = 0; i < Owner.extraShields.Count; i++)
        {
            if (i > 0)
            {
                yield return PlayTime.Seconds(waitBetweenShields);
            }

            Owner.extraShields[i].Entity.SetActive(true);
            Owner.extraShields[i].SetAnimation("on_btn");
            SoundManager.Play(s => s.SFX_BOSS3_SHIELD_ON);
            Raise(EventManager.EventName.bossActiveSuperShield);
            SetShieldCollision(i, enable: true);
        }

        checkTimer = true;
    }

    private IEnumerator<Wait> LowerRings()
    {
        for (int i = Owner.extraShields.Count - 1; i >= 0; i--)
        {
            Owner.extraShields[i].SetAnimation("off_btn");
            SetShieldCollision(i, enable: false);
            yield return PlayTime.Seconds(waitBetweenShields);
        }

        ShowLooping("vulnerable");
        Owner.LowerShield();
        boss.OnAnimationEnd();
    }

    private void SetShieldCollision(int shieldIndex, bool enable)
    {
        CellBlock ring = Ring(shieldIndex, boss.GetCurrentTileX(), boss.GetCurrentTileY());
        foreach (var (x, y) in ring)
        {
            if (ring.IsOnEdge(x, y) && Ground.At(x, y) != Level.LASER_WALL_ID)
            {
                Ground.SetOffBombAt(x, y);
                Ground.Set(x, y, enable ? Level.BOSS_SHIELD_ID : Ground.Empty);
            }
        }
    }
}
