/*
 * Plays the punch clip and acts on its events: "cover" makes the bots shield themselves and
 * "spawn" lands the blow. LandPunch lowers the arm, then brings in one more bot or revives the
 * fallen ones, and last hits the stage. Owner.isFirstSpawn chooses between the two and lives on
 * the boss, so it outlasts the state, as does the list of bots.
 */
namespace Vobli;

/// <summary>The giant duck punches the stage: bots arrive, every bomb goes off, and whoever is not shielding loses a heart.</summary>
public sealed class BossState_DuckSpawn : DuckState
{
    private const int ArrivalRadius = 4;

    /// <summary>
    /// Index in Owner.bots of the next bot to bring in. Enter does not reset it, so that it can
    /// count on from one punch to the next when this object is entered again.
    /// </summary>
    private int botToSpawn;

    private static GameManager Game => GameManager.instance;

    public override void Enter(FSMData? data)
    {
        base.Enter(data);
        ShowOnce("punch");
        Play("spawn");
        SoundManager.Play(s => s.SFX_BOSS6_GRITA_GOLPEA);
        if (Owner.isFirstSpawn && Owner.bots.Count < Config.BOSS_DUCK_BOTS_TO_SPAWN)
        {
            // Union keeps the bots already listed in their places and adds only new ones behind
            // them, so botToSpawn still points at the right bot. The first entry of players is
            // left out.
            Owner.bots = [.. Owner.bots.Union(Game.players.Skip(1))];
        }
    }

    public override void PrintEvent(string eventName)
    {
        if (eventName == "cover")
        {
            WarnBots();
        }
        else if (eventName == "spawn")
        {
            LandPunch();
        }
    }

    public override void AnimationComplete(string animationName)
    {
        Log.Info($"BossState_DuckSpawn AnimationComplete: {animationName}");
        if (animationName == "spawn")
        {
            ShowLooping("punch_loop");
            boss.OnAnimationEnd();
        }
    }

    protected override void ExpectClips(BossClips clips)
    {
        clips.Poses("punch", "punch_loop");
        clips.Timing("spawn", "cover", "spawn");
        clips.Ending("spawn");
    }

    private static void WarnBots()
    {
        foreach (LiveThing bot in Game.players.Skip(1))
        {
            // Bots that are dead, still teleporting in or asleep keep their state; a shield order
            // would cut it short.
            if (bot is { isAI: true, isDead: false } && bot.GetCurrentState() is not (PlayerState_TeleportIn or EnemyState_Sleep))
            {
                bot.SetState<EnemyState_ShieldCover>();
            }
        }
    }

    private static void BringIn(LiveThing bot)
    {
        Vec2 arrival = FreeCells.GetRandomNearPosition(MainPlayer.GetCurrentPosition(), ArrivalRadius, BossDuck.ArmRow);
        bot.SetPlayerPosition(arrival.x, arrival.y);
        bot.isDead = false;
        bot.SetHealth(Config.BOSS_DUCK_BOTS_HEALTH);
        bot.SetState<PlayerState_TeleportIn>();
    }

    private static void HitStage()
    {
        Log.Info($"HitStage!");
        Game.StartShake();
        if (!MainPlayer.IsCurrentState<PlayerState_Shield>() && !MainPlayer.invulnerable)
        {
            MainPlayer.ReceiveDamage(Config.VOBLI_HEALTH_STORY_MODE);
        }

        Game.EndBombsTimer();
    }

    private void LandPunch()
    {
        Owner.LowerArm();
        // Lowering the arm sets off bombs, and a blast can move the duck to another state. The
        // rest of the punch must then not run.
        if (!IsCurrent)
        {
            return;
        }

        Raise(EventManager.EventName.bossDuckRage);
        foreach (LiveThing bot in Owner.bots)
        {
            Log.Info($"BossState_DuckSpawn PLAYER: {bot.playerId} {bot.isDead} {bot.GetCurrentStateName()}");
        }

        if (Owner.isFirstSpawn)
        {
            BringInNextBot();
        }
        else
        {
            ReviveBots();
        }

        HitStage();
    }

    private void BringInNextBot()
    {
        if (botToSpawn < Owner.bots.Count)
        {
            BringIn(Owner.bots[botToSpawn++]);
            // With 3 bots to spawn, the third raises botToSpawn to 3 and ends the first phase, so
            // the next punch revives instead. While the list has no further bot, nothing changes
            // and the next Enter looks for more.
            Owner.isFirstSpawn = botToSpawn < Config.BOSS_DUCK_BOTS_TO_SPAWN;
        }
    }

    private void ReviveBots()
    {
        // A dead bot whose sprite is still active is passed over and can come back with a later
        // punch.
        foreach (LiveThing bot in Owner.bots.Where(bot => bot.isDead && !bot.playerSpriteObject.ActiveSelf))
        {
            Log.Info($"REVIVIR PLAYER: {bot.playerId}");
            Game.ReviveBot(bot);
            BringIn(bot);
        }
    }
}
