namespace Vobli;

/// <summary>The forest boss: a tree that sends roots after the player, and can be hurt only while it slumps afterwards.</summary>
public sealed class BossForest : EscalatingBoss
{
    private const int HighestLevel = 3;
    private const int SuperLevel = 2;
    private const int ArmReach = 4;
    private const int SuperReach = 2;
    private const int SpikedColumns = 3;

    /// <summary>The picture of the columns that the body gains at the higher attack levels.</summary>
    public Entity? superRoots;

    /// <summary>From this attack level on the arm is longer and the roots come in lines.</summary>
    public bool IsSuper => currentAttack >= SuperLevel;

    public override void SetUpActor()
    {
        base.SetUpActor();
        startingPos = GetCurrentPosition();
        StandUp(withArm: true);
    }

    public override bool CheckAttackChange()
    {
        bool changed = base.CheckAttackChange();
        superRoots.IfAlive()?.SetActive(IsSuper);
        return changed;
    }

    /// <summary>The name of a clip as it is at the present attack level.</summary>
    public string Variant(string clipName) => IsSuper ? clipName + "_super" : clipName;

    public void StandUp(bool withArm) => SetForestCollision(Footprint.Solid, widthOffset: true, startOffset: false, !withArm);

    public void Slump()
    {
        SetForestCollision(Footprint.Cleared, widthOffset: true, startOffset: false);
        SetForestCollision(Footprint.Hittable, widthOffset: false, startOffset: true);
    }

    public void RiseFromSlump()
    {
        SetForestCollision(Footprint.Cleared, widthOffset: false, startOffset: true);
        StandUp(withArm: false);
    }

    /// <param name="state">What to write.</param>
    /// <param name="widthOffset">Reach out to the right, over the arm.</param>
    /// <param name="startOffset">Reach one column further to the left.</param>
    /// <param name="onlyBodyCollision">Leave the arm's spikes out.</param>
    public void SetForestCollision(Footprint state, bool widthOffset, bool startOffset, bool onlyBodyCollision = false)
    {
        if (isDead)
        {
            return;
        }

        canBeHit = state == Footprint.Hittable;
        tilesForCollision.Clear();
        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        int reach = bossSize.x + (widthOffset ? ArmReach : 0) + (IsSuper ? SuperReach : 0);
        var block = new CellBlock(x - bossSize.x - (startOffset ? 1 : 0), y - 1, x + reach - 1, y + bossSize.y - 1);
        foreach (var (column, row) in block)
        {
            if (state == Footprint.Solid && column > block.Right - SpikedColumns)
            {
                LayArm(column, row, spiked: !onlyBodyCollision);
            }
            else
            {
                LayBody(column, row, state);
            }
        }
    }

    /// <summary>Seconds between two attacks.</summary>
    public float GetCurrentTimer() => currentAttack switch
    {
        1 => intermediateBoss ? Config.BOSS_FOREST2_TENTACLE_SPAWN_RATE_2 : Config.BOSS_FOREST_TENTACLE_SPAWN_RATE_2,
        2 => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMER_3 : Config.BOSS_FOREST_ATTACK_TIMER_3,
        3 => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMER_4 : Config.BOSS_FOREST_ATTACK_TIMER_4,
        _ => intermediateBoss ? Config.BOSS_FOREST2_TENTACLE_SPAWN_RATE : Config.BOSS_FOREST_TENTACLE_SPAWN_RATE,
    };

    public int GetCurrentAttackCount() => currentAttack switch
    {
        1 => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMES_2 : Config.BOSS_FOREST_ATTACK_TIMES_2,
        2 => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMES_3 : Config.BOSS_FOREST_ATTACK_TIMES_3,
        3 => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMES_4 : Config.BOSS_FOREST_ATTACK_TIMES_4,
        _ => intermediateBoss ? Config.BOSS_FOREST2_ATTACK_TIMES : Config.BOSS_FOREST_ATTACK_TIMES,
    };

    public float GetCurrentRecoveryTime() => currentAttack switch
    {
        1 => intermediateBoss ? Config.BOSS_FOREST2_RECOVERY_TIME_2 : Config.BOSS_FOREST_RECOVERY_TIME_2,
        2 => intermediateBoss ? Config.BOSS_FOREST2_RECOVERY_TIME_3 : Config.BOSS_FOREST_RECOVERY_TIME_3,
        3 => intermediateBoss ? Config.BOSS_FOREST2_RECOVERY_TIME_4 : Config.BOSS_FOREST_RECOVERY_TIME_4,
        _ => intermediateBoss ? Config.BOSS_FOREST2_RECOVERY_TIME_1 : Config.BOSS_FOREST_RECOVERY_TIME_1,
    };

    /// <summary>The damage that ends a slump early, so that no attack level is skipped.</summary>
    public int GetDamageQuota() => !intermediateBoss && currentAttack + 1 < healthForAttack.Length
        ? health - healthForAttack[currentAttack + 1]
        : Config.BOSS_FOREST_HEALTH;

    public override void CheckContent()
    {
        base.CheckContent();
        if (healthForAttack.Length > HighestLevel || !healthForAttack.SequenceEqual(healthForAttack.OrderDescending()))
        {
            throw Source.Error($"healthForAttack must be at most {HighestLevel} falling thresholds");
        }
    }

    private void LayBody(int x, int y, Footprint state)
    {
        Crush(x, y, state);
        if (state == Footprint.Cleared && Ground.At(x, y) != Level.WALL_ID)
        {
            Level.instance.SetTileValue(x, y, Ground.Empty, Level.PAINT_FLOOR);
        }
    }

    private void LayArm(int x, int y, bool spiked)
    {
        Ground.Trample(x, y);
        if (spiked && Ground.At(x, y) != Level.WALL_ID)
        {
            Level.instance.SetTileValue(x, y, Level.SPIKES_ID, Level.PAINT_FLOOR);
            tilesForCollision.Add(new Vec2(x, y));
        }
    }
}
