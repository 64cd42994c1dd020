/*
 * Settles a hit in one call to Land, which LiveThing.ReceiveDamage makes on a fresh value. Land
 * turns the hit away or takes health, then branches: with health left, a player's shield breaks or
 * React picks the response; at zero, KnockOut picks between Kill, TakeHeart and a respawn. The
 * struct holds only the terms of the hit, and results go to the victim, the HUD, the game manager
 * and Persistence. Order matters, since later steps read the state, lives and death flag as
 * earlier ones left them.
 */
namespace Vobli;

/// <summary>One hit on its way into an actor: it decides between shrugging off, flinching, freezing, respawning and dying.</summary>
internal readonly struct Blow(
    LiveThing victim,
    int damage,
    bool removeAllLives,
    bool freezes,
    bool fromDrill,
    int attackerId,
    bool knocksBack,
    bool ignoresShield)
{
    private static GameConfig Config => GameConfig.instance;

    private static GameManager Game => GameManager.instance;

    private static LevelConfig Room => Level.instance.levelConfig;

    /// <summary>The dying actor is still listed, so two are the main player and its last opponent.</summary>
    private static bool IsLastOpponent => Game.players.Count == 2;

    /// <summary>A reaction now would strand a text box, a room change, the level's end or the boxer's beating.</summary>
    private bool WouldInterruptScene =>
        victim.IsCurrentState<PlayerState_AttackedByBoxer>()
        || (victim.IsStoryHero
            && (Config.stopUpdate || Game.GetCurrentState() is GameManagerState_DoorTransition or GameManagerState_LevelEnd));

    public void Land()
    {
        if (victim.invulnerable || victim.isDead || victim.isRespawning || WouldInterruptScene)
        {
            return;
        }

        bool shielded = victim.GetCurrentState() is PlayerState_Shield or EnemyState_ShieldCover;
        if ((!shielded || ignoresShield) && victim.damageAllowed)
        {
            // SetHealth clamps at zero, so 2 health less 5 damage gives 0 and leads to KnockOut.
            victim.SetHealth(victim.health - damage);
        }

        if (victim.health <= 0)
        {
            KnockOut();
        }
        else if (victim.IsCurrentState<PlayerState_Shield>())
        {
            // A raised player shield breaks on a hit that leaves health, whether or not the damage
            // went through it. An enemy's cover stays up.
            victim.SetState<PlayerState_ShieldBreak>();
        }
        else if (!shielded && !fromDrill)
        {
            React();
        }

        if (!victim.isEnemy)
        {
            HudManager.instance.RefreshHealthBar(victim.playerId, victim.health);
        }
    }

    private void React()
    {
        // A freezing hit opens the invulnerability window only if the config asks for it; other
        // hits always do.
        if (!freezes || Config.INVULNERABLE_AFTER_FROZEN)
        {
            victim.StartInvulnerability(useInvulnerableTimeAfterRespawn: false);
        }

        // Tested before the kind of actor, so a frozen enemy is not woken as well.
        if (freezes)
        {
            victim.SetState<PlayerState_Frozen>(new FSMData { boolData = true });
        }
        else if (victim.isEnemy)
        {
            WakeEnemy();
        }
        else if (victim.isAI)
        {
            victim.SetState<EnemyState_Hit>();
        }
        else
        {
            victim.SetState<PlayerState_Hit>(new FSMData { boolData = knocksBack });
        }
    }

    private void WakeEnemy()
    {
        Log.Info($"isEnemy HIT! {victim.health} - state: {victim.GetCurrentStateName()}");
        // An enemy in another state carries on with what it was doing.
        if (victim is Enemy enemy && enemy.GetCurrentState() is RoboState_Rest or TurretState_Rest)
        {
            enemy.OnAIActionComplete();
        }
    }

    private void KnockOut()
    {
        victim.health = 0;
        // Taken before the branches below, because each can replace the state that the record is
        // made from.
        FSMData fall = PlayerState_KnockedOut.RecordFor(victim.GetCurrentState());
        Log.Info($"player {victim.playerId} RESPAWN! - stateFrozenIndex: {fall.intData}");
        // The count still includes the life being lost, so 1 means that none is left.
        if (victim.lives <= 1 || removeAllLives || Config.isTutorial)
        {
            Kill(fall);
        }
        else if (victim.IsStoryHero)
        {
            TakeHeart();
        }
        else
        {
            fall.intData2 = attackerId;
            victim.SetState<PlayerState_Respawn>(fall);
        }
    }

    private void TakeHeart()
    {
        if (!freezes)
        {
            victim.StartInvulnerability(useInvulnerableTimeAfterRespawn: false);
        }

        victim.SetLives(victim.lives - 1, setHUD: true);
        // Refilled along with the lost life, say from 3 lives to 2. Left at 0, health would send
        // the next blow that lands straight back to KnockOut.
        victim.SetHealth(Config.VOBLI_HEALTH);
        if (victim.IsCurrentState<PlayerState_Shield>())
        {
            victim.SetState<PlayerState_ShieldBreak>();
        }
        else if (freezes)
        {
            victim.SetState<PlayerState_Frozen>();
        }
        else
        {
            victim.SetState<PlayerState_Hit>(new FSMData { boolData = knocksBack });
        }
    }

    private void Kill(FSMData fall)
    {
        bool story = Config.gameMode == GameMode.SinglePlayer;
        // Set before the rest: Land turns away further blows by it, and BookDeathmatchKill reads
        // it through the player list.
        victim.isDead = true;
        victim.deathFrame = Time.Frame;
        if (!story)
        {
            Game.playerDeathFrameDictionary[victim.playerId] = Time.Frame;
        }

        Log.Info($"dbr player {victim.playerId} DIES! - isEnemy: {victim.isEnemy}  isAI: {victim.isAI} - DeathFrame: {Time.Frame}");
        if (victim.isEnemy)
        {
            victim.SetState<EnemyState_Die>(fall);
            DropKeyIfRoomIsCleared();
        }
        else
        {
            if (story && !Room.bossLevel && Room.deathMatch)
            {
                BookDeathmatchKill();
            }

            victim.SetState<PlayerState_Die>(fall);
        }

        // Comes last, as IsLastOpponent counts on the victim still being in the list.
        Game.PlayerDead(victim.playerId);
    }

    private void BookDeathmatchKill()
    {
        Persistence carried = Persistence.instance;
        Log.Info($"deathmatch end! {carried.currentLevelName}");
        if (victim.playerId != 0)
        {
            carried.botsCreated.Add(victim);
        }

        // If the main player is the victim, its isDead is already true here, so no win is booked
        // and no key drops.
        if (IsLastOpponent && !Game.players[0].isDead)
        {
            DropKeyIfRoomIsCleared();
            carried.deathmatchesWon.Add(carried.currentLevelName);
        }
    }

    private void DropKeyIfRoomIsCleared()
    {
        // Two listed actors mean that this death leaves the main player alone. The key's tile is
        // also kept in Persistence.
        if (IsLastOpponent && Room.enemiesDeadUnlocksDoor)
        {
            Game.CreateBossKey(victim.GetCurrentPosition(), true);
            Persistence.instance.keyPosition = victim.GetCurrentPosition();
        }
    }
}
