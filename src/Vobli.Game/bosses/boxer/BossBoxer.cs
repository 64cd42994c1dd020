/*
 * Holds what the boxer's states share: the block of cells it fills, the waiting times for each
 * attack, and the effects of its punches. SetUpActor records the starting place, writes the block
 * and gives the player a second animator, which starts switched off. The states then call
 * SetBoxerCollision when they move the boxer or open it to harm, and read the timers, which depend
 * on currentAttack and on whether this is the intermediate boss. CheckContent throws early if a
 * template, material or picture is missing.
 */
namespace Vobli;

/// <summary>The boxer: a solid block that shadows the player, dashes down to throw a combo, and tires when that misses.</summary>
public sealed class BossBoxer : EscalatingBoss
{
    private const int NegativeFrames = 3;

    /// <summary>The streak that stands in for the player while the push-back carries it down the ring.</summary>
    public Template blackBarPushTemplate = null!;

    public Entity? currentBlackBarPush;
    public Material? negativeMaterial;

    /// <summary>Shown in the boxer's place during the negative flash.</summary>
    public Entity imgNegative = null!;

    /// <summary>
    /// True until the first countdown to an attack has ended; while it is, attack 0 uses the
    /// separate first waiting time.
    /// </summary>
    public bool isFirstTimeAttacking = true;

    public override void SetUpActor()
    {
        base.SetUpActor();
        startingPos = GetCurrentPosition();
        if (!isDead)
        {
            SetBoxerCollision(Footprint.Solid);
            GivePlayerItsReactions();
        }
    }

    public override void OnAnimationEnd()
    {
        Log.Info($"OnAnimationEnd from boss boxer!");
        base.OnAnimationEnd();
    }

    /// <summary>Writes the block where the boxer stands now; the cells of an earlier place are not cleared.</summary>
    public void SetBoxerCollision(Footprint state)
    {
        Log.Info($"BOSS VUL!! state {(int)state} - tileToSet: {Ground.CodeOf(state)}");
        canBeHit = state == Footprint.Hittable;
        tilesForCollision.Clear();
        (int x, int y) = (GetCurrentTileX(), GetCurrentTileY());
        // Both ends are included, so the block is twice bossSize.x wide and bossSize.y + 1 high.
        // At cell (15, 3) with a size of 2 by 2 it spans columns 13 to 16 and rows 2 to 4; without
        // the two bottom corners that makes 10 cells.
        var block = new CellBlock(x - bossSize.x, y - 1, x + bossSize.x - 1, y + bossSize.y - 1);
        foreach (var (column, row) in block)
        {
            if (!block.IsBottomCorner(column, row))
            {
                Crush(column, row, state);
            }
        }
    }

    public override bool CheckAttackChange()
    {
        bool changed = base.CheckAttackChange();
        // The taunt is entered only on a real change of attack; the result is passed on so that
        // the caller can tell.
        if (changed)
        {
            SetState<BossState_BoxerTaunt>();
        }

        return changed;
    }

    /// <summary>Seconds for which the player must stand still before the boxer attacks.</summary>
    public float GetCurrentTimerToAttack() => currentAttack switch
    {
        0 when !isFirstTimeAttacking =>
            intermediateBoss ? Config.BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_1 : Config.BOSS_BOXER_TIMER_TO_ATTACK_COMBO_1,
        1 => intermediateBoss ? Config.BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_2 : Config.BOSS_BOXER_TIMER_TO_ATTACK_COMBO_2,
        2 => intermediateBoss ? Config.BOSS_BOXER_2_TIMER_TO_ATTACK_COMBO_3 : Config.BOSS_BOXER_TIMER_TO_ATTACK_COMBO_3,
        _ => Config.BOSS_BOXER_TIMER_TO_ATTACK_FIRST,
    };

    /// <summary>
    /// An attack number outside 0 to 2 gets the ordinary boss's first time, even for the
    /// intermediate boss.
    /// </summary>
    public float GetVulnerableTimer() => currentAttack switch
    {
        0 => intermediateBoss ? Config.BOSS_BOXER_2_TIMER_VULNERABLE_1 : Config.BOSS_BOXER_TIMER_VULNERABLE_1,
        1 => intermediateBoss ? Config.BOSS_BOXER_2_TIMER_VULNERABLE_2 : Config.BOSS_BOXER_TIMER_VULNERABLE_2,
        2 => intermediateBoss ? Config.BOSS_BOXER_2_TIMER_VULNERABLE_3 : Config.BOSS_BOXER_TIMER_VULNERABLE_3,
        _ => Config.BOSS_BOXER_TIMER_VULNERABLE_1,
    };

    /// <summary>
    /// The routine has to run to its end, since the normal pictures come back in its last step.
    /// </summary>
    public IEnumerator<Wait> NegativeForFrames()
    {
        Log.Info($"start NEGATIVE!");
        ShowNegative(true);
        for (int i = 0; i < NegativeFrames; i++)
        {
            yield return Wait.NextFrame;
        }

        Log.Info($"END NEGATIVE!");
        ShowNegative(false);
    }

    public void SetTilesNegativeMaterial(bool b)
    {
        Level level = Level.instance;
        foreach (var (x, y) in new CellBlock(0, 0, level.levelWidth - 1, level.levelHeight - 1))
        {
            SetNegativeMaterial(level.GetTileObject(x, y), b);
        }
    }

    /// <summary>
    /// Does nothing harmful when no streak exists or it is already gone, so it can be called again.
    /// </summary>
    public void DestroyBlackBar()
    {
        currentBlackBarPush.IfAlive()?.Destroy();
        currentBlackBarPush = null;
    }

    public override void CheckContent()
    {
        base.CheckContent();
        if (blackBarPushTemplate is null || negativeMaterial is null || !imgNegative.IsAlive())
        {
            throw Source.Error("the boxer needs a blackBarPushTemplate, a negativeMaterial and an imgNegative");
        }

        // A trial copy is built so that a missing black_bar event on the clip shows up here and
        // not in the middle of a fight.
        blackBarPushTemplate.Build().Require<Animator>().ExpectEvent("black_bar", nameof(AnimationComplete), "black_bar");
    }

    /// <summary>A second animator shakes the duck's whole sprite under the punches. The duck's own states switch it on.</summary>
    private static void GivePlayerItsReactions()
    {
        // An animator left on the player is used again, so repeated set-ups don't pile up more of
        // them.
        Animator reactions = MainPlayer.vobliSpriteAnimator.IfAlive() ?? MainPlayer.Entity.Add<Animator>();
        reactions.Clips = Runtime.Content.Clips("VobliBoxAnimator");
        reactions.Enabled = false;
        MainPlayer.vobliSpriteAnimator = reactions;
    }

    private void ShowNegative(bool shown)
    {
        SetNegativeMaterial(Level.instance.levelConfig.background.IfAlive()?.Entity, shown);
        SetTilesNegativeMaterial(shown);
        // Both sprites are hidden through their alpha, not switched off, while imgNegative shows
        // in their place.
        skeletonAnimation.Colour = MainPlayer.playerImage.Colour = Colour.White.WithAlpha(shown ? 0 : 1);
        imgNegative.SetActive(shown);
    }

    /// <summary>
    /// A null material restores the normal look; a cell with no picture, or a picture without an
    /// Image, is passed over.
    /// </summary>
    private void SetNegativeMaterial(Entity? picture, bool negative) =>
        picture.IfAlive()?.Find<Image>()?.Material = negative ? negativeMaterial : null;
}
