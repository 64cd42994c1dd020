using Kind = Vobli.AnimationInspector.AnimationType;

namespace Vobli;

/// <summary>How a boss enters its room on the first frame: ready to fight, or lying where it fell on an earlier visit.</summary>
public static class BossArrival
{
    private static GameConfig Config => GameConfig.instance;

    /// <summary>Full health, the first phase's script, a shadow, the bar on the HUD, and the intro state.</summary>
    public static void ReadyToFight(Boss boss)
    {
        boss.health = Config.BOSS_HEALTH;
        boss.GetAnimationManagers();
        if (boss.shadowTemplate is not null)
        {
            Transform shadow = boss.shadowTemplate.Instantiate(Level.instance.backgroundLayer).Transform;
            shadow.Position = boss.ShadowPlaceFor(boss.Transform.Position);
            (boss.shadowRT, boss.shadowImage, boss.shadowAnimator) = (shadow, shadow.Entity.Find<Image>(), shadow.Entity.Find<Animator>());
        }

        if (HudManager.instance.bossHealthBar.IfAlive() is { } bar)
        {
            bar.maxValue = boss.health;
            bar.SetBossText(Localisation.Get(boss.bossNameKey));
        }

        if (boss.BOMB_DAMAGE_TO_BOSS >= 0)
        {
            Config.BOMB_DAMAGE_TO_BOSS = boss.BOMB_DAMAGE_TO_BOSS;
        }

        boss.SetStateMachine();
    }

    /// <summary>The boss is out of the fight, and its key waits for the player until it is taken.</summary>
    public static void LieBeaten(Boss boss)
    {
        GameManager.instance.enemies.Clear();
        if (Level.instance.GetEnemySavedData(boss.startingPos) is { } grave)
        {
            boss.SetPosition(grave.x, grave.y);
        }

        boss.SetStateMachine();
        boss.SetState<BossState_Dead>();
        AnimationManager? win = Level.instance.levelConfig.Entity.Find<BossBattleAnimationManager>()?.winAnimationManager;
        if (!Config.HAS_KEY && win.IsAlive() && win.animationsList.Exists(step => step.animationType == Kind.Boss_Drop_Key))
        {
            GameManager.instance.CreateBossKey(boss.GetCurrentPosition(), false);
        }
    }
}
