/*
 * Applies one bomb hit to the room's boss and decides between a flinch, a delayed death and an
 * immediate one. GameManager.DamageBoss leads to Land, which lowers the health first and then
 * branches on what is left. Kill also moves the game flow to its boss-end state.
 */
using static Vobli.AnimationInspector;

namespace Vobli;

/// <summary>A blast reaching the boss: it flinches if its script has left it open, and at no health it dies.</summary>
internal static class BossHit
{
    public static void Land(GameManager game)
    {
        // A hit counts only while the story is still running, the main player lives and the room
        // has a boss that is not dead.
        if (game.IsCurrentState<GameManagerState_SinglePlayerEnd>() || game.MainPlayer.isDead
            || game.RoomBoss is not { isDead: false } boss)
        {
            return;
        }

        int damage = GameConfig.instance.BOMB_DAMAGE_TO_BOSS;
        Log.Info($"dbgh boss .Health: {boss.health}");
        Log.Info($"dbgh boss .BOMB_DAMAGE_TO_BOSS: {damage}");
        boss.SetBossHealth(boss.health - damage);
        if (boss.health > 0)
        {
            Flinch(boss);
        }
        else if (boss is BossBiker { facingDir: Dir.Up or Dir.Down } biker && biker.IsCurrentState<BossState_MoveAround>())
        {
            // The biker's crash is drawn from the side, so it rides on to its next turn.
            biker.SetOnOrientationChangeAction(biker.GoToDead);
        }
        else
        {
            Kill(game, boss);
        }

        // Reached on every hit that counts, the deadly one included, so the bar also shows the
        // final health.
        boss.HitTint();
        HudManager.instance.bossHealthBar.IfAlive()?.SetHealthBar(boss.health);
    }

    public static void Kill(GameManager game, Boss boss)
    {
        boss.SetState<BossState_Die>();
        game.SetState<GameManagerState_BossEnd>();
        // Set before EndBombs, which explodes every bomb still on the grid while the player stands
        // among them.
        game.MainPlayer.invulnerable = true;
        game.EndBombs();
    }

    private static void Flinch(Boss boss)
    {
        // Damage has already been taken here; a pair that matches no case just shows no reaction.
        // The BossLaser case must stay above the general Wait case, which would match it as well.
        switch (boss.currentAnimationManager.GetCurrentActionType(), boss)
        {
            case (AnimationType.Wait, BossLaser):
                boss.PlayHitAnimation();
                boss.ReduceWaitTimer();
                break;
            case (AnimationType.Wait, _) or (AnimationType.Boxer_FirstAttack, BossBoxer) or (AnimationType.Forest_Recovery, BossForest):
                boss.PlayHitAnimation();
                break;
            case (AnimationType.Biker_MoveAround, BossBiker biker):
                biker.PlayHitAnimation();
                biker.CheckStrategyChange();
                break;
        }
    }
}
