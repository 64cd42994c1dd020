/*
 * Subscribes one handler per game event when the component is enabled, and each handler passes its
 * own strength and duration on. OnEnable and OnDisable walk the same Handlers table, so what is
 * added is also what is removed. Four handlers, for a bomb or an explosion on a player, a broken
 * shield and a death, take the player from the payload. The others ignore the payload and go
 * through VibrateFirst, which picks the player at index 0. Both routes end in VibrateOnPlayer,
 * which does nothing without a pad that can rumble.
 */
using static Vobli.EventManager;

namespace Vobli;

/// <summary>Turns the game's events into rumble: on the pad of the player concerned, or else on the first player's.</summary>
public sealed class VibrationManager : Component
{
    // How the rumble could swell and fade on each family of pad; every rumble so far is flat.
    public Curve SwitchVariation, XboxVariation, PS4Variation;

    // A strength from 0 to 1, and seconds.
    public float vibrationOnBombOnPlayer = 0.6f, durationOnBombOnPlayer = 0.5f;
    /// <summary>
    /// Handlers read these pairs when an event arrives, so a changed value counts from the next
    /// event on.
    /// </summary>
    public float vibrationOnExplotionOnPlayer = 0.6f, durationOnExplotionOnPlayer = 1;
    /// <summary>
    /// Also used for bombExplotionOnline, so a change here is felt in both.
    /// </summary>
    public float vibrationOnBombExplotion = 0.5f, durationOnBombExplotion = 1;
    public float vibrationOnFall = 0.25f, durationOnFall = 0.75f;
    public float vibrationOnTeleportInMap = 0.25f, durationOnTeleportInMap = 0.75f;
    public float vibrationOnSelectWorld = 0.25f, durationOnSelectWorld = 0.75f;
    /// <summary>
    /// This pair and the next also serve playerShieldBreakOnline and playerDieOnline.
    /// </summary>
    public float vibrationOnPlayerShieldBreak = 0.25f, durationOnPlayerShieldBreak = 0.75f;
    public float vibrationOnPlayerDie = 0.25f, durationOnPlayerDie = 0.75f;
    public float vibrationOnBossDie = 0.5f, durationOnBossDie = 0.5f;
    public float vibrationOnDoor = 0.5f, durationOnDoor = 0.5f;
    public float vibrationOnBossPreRage = 0.6f, durationOnBossPreRage = 1.5f;
    public float vibrationOnBossRage = 0.6f, durationOnBossRage = 1.5f;
    public float vibrationOnBossLand = 0.6f, durationOnBossLand = 1;
    public float vibrationOnBossForestRecovery = 0.5f, durationOnBossForestRecovery = 0.7f;
    public float vibrationOnBombExplodeOnLaser = 0.6f, durationOnBombExplodeOnLaser = 0.5f;
    public float vibrationOnBossActiveSuperShield = 0.6f, durationOnBossActiveSuperShield = 0.5f;
    public float vibrationOnBossBoxerDestroyBomb = 0.6f, durationOnBossBoxerDestroyBomb = 0.5f;
    public float vibrationOnBossBoxerAttackOnShield = 0.6f, durationOnBossBoxerAttackOnShield = 0.5f;
    public float vibrationOnBossBoxerPushToWall = 0.6f, durationOnBossBoxerPushToWall = 0.5f;
    public float vibrationOnBossBoxerAttackOnClose = 0.6f, durationOnBossBoxerAttackOnClose = 0.5f;
    public float vibrationOnBossBoxerPunchOne = 0.6f, durationOnBossBoxerPunchOne = 0.5f;
    public float vibrationOnBossBoxerPunchTwo = 0.6f, durationOnBossBoxerPunchTwo = 0.5f;
    public float vibrationOnBossBoxerPunchTwoFinal = 0.6f, durationOnBossBoxerPunchTwoFinal = 0.5f;
    public float vibrationOnBossBoxerPunchThree = 0.6f, durationOnBossBoxerPunchThree = 0.5f;
    public float vibrationOnBossBikerAttack = 0.6f, durationOnBossBikerAttack = 0.5f;
    public float vibrationOnBossBikerActiveEngine = 0.6f, durationOnBossBikerActiveEngine = 0.5f;
    public float vibrationOnBossBikerDieExplode = 0.6f, durationOnBossBikerDieExplode = 0.5f;
    public float vibrationOnBossBikerLand = 0.6f, durationOnBossBikerLand = 0.5f;
    public float vibrationOnBossDuckWater = 0.6f, durationOnBossDuckWater = 0.5f;
    public float vibrationOnBossDuckRage = 0.6f, durationOnBossDuckRage = 0.5f;

    /// <summary>
    /// Each read builds a new array with new delegates. Removal still works, because delegates are
    /// equal when their method and target are the same. Each EventName has one row here; a name
    /// added to the enum gives no rumble until it gets a row and a handler.
    /// </summary>
    private (EventName Name, Action<EventData> Handler)[] Handlers =>
    [
        (EventName.bombExplotion, OnBombExplotion),
        (EventName.bombOnPlayer, OnBombOnPlayer),
        (EventName.explotionOnPlayer, OnExplodeOnPlayer),
        (EventName.fall, OnPlayerFall),
        (EventName.teleportInMap, OnTeleportInMap),
        (EventName.selectWorld, OnSelectWorld),
        (EventName.playerShieldBreak, OnPlayerShieldBreak),
        (EventName.playerDie, OnPlayerDie),
        (EventName.doorClose, OnDoorClosed),
        (EventName.bossDie, OnBossDie),
        (EventName.bossPreRage, OnBossPreRage),
        (EventName.bossRage, OnBossRage),
        (EventName.bossLand, OnBossLand),
        (EventName.bossForestRecovery, OnBossForestRecovery),
        (EventName.bombExplodeInLaser, OnBombExplodeOnLaser),
        (EventName.bossActiveSuperShield, OnBossActiveSuperShield),
        (EventName.bossBoxerDestroyBomb, OnBossBoxerDestroyBomb),
        (EventName.bossBoxerAttackShield, OnBossBoxerAttackOnShield),
        (EventName.bossBoxerPushToWall, OnBossBoxerPushToWall),
        (EventName.bossBoxerAtackOnClose, OnBossBoxerAttackOnClose),
        (EventName.bossBoxerPunchOne, OnBossBoxerPunchOne),
        (EventName.bossBoxerPunchTwo, OnBossBoxerPunchTwo),
        (EventName.bossBoxerPunchTwoFinal, OnBossBoxerPunchTwoFinal),
        (EventName.bossBoxerPunchThree, OnBossBoxerPunchTrhee),
        (EventName.bossBikerAttack, OnBossBikerAttack),
        (EventName.bossBikerActiveEngine, OnBossBikerActiveEngine),
        (EventName.bossBikerLand, OnBossBikerLand),
        (EventName.bossBikerDieExplode, OnBossBikerDieExplode),
        (EventName.bossDuckWater, OnBossDuckWater),
        (EventName.bossDuckRage, OnBossDuckRage),
        (EventName.bombOnPlayerOnline, OnBombOnPlayerOnline),
        (EventName.bombExplotionOnline, OnBombExplotionOnline),
        (EventName.playerDieOnline, OnPlayerDieOnline),
        (EventName.playerShieldBreakOnline, OnPlayerShieldBreakOnline),
    ];

    /// <summary>
    /// The pattern fails on a null player, a null pad or a pad whose CanRumble is false, and the
    /// call then does nothing. Callers may therefore pass a null player.
    /// </summary>
    public static void VibrateOnPlayer(InputPlayer? player, float intensity, float duration)
    {
        if (player?.Gamepad is { CanRumble: true })
        {
            // Both indices get the same values. Nothing is queued or merged here, so events in
            // quick succession each make their own pair of calls.
            player.SetVibration(0, intensity, duration);
            player.SetVibration(1, intensity, duration);
        }
    }

    protected override void OnEnable()
    {
        List<VibrationManager> all = Scenes.FindAll<VibrationManager>();
        // With one manager the slice is empty and nothing is destroyed. With three, the whole
        // entities of the second and third go, not just their components.
        all[1..].ForEach(extra => extra.Entity.Destroy());
        all[0].Entity.KeepAcrossScenes();
        // StartListening does not look for duplicates, so each enable needs its matching disable,
        // or a handler would run twice per event.
        Array.ForEach(Handlers, each => StartListening(each.Name, each.Handler));
    }

    /// <summary>
    /// The bus is static and would otherwise go on holding this component and calling its handlers.
    /// </summary>
    protected override void OnDisable() => Array.ForEach(Handlers, each => StopListening(each.Name, each.Handler));

    /// <summary>
    /// Players must have an entry at index 0. If that player has no pad that can rumble,
    /// VibrateOnPlayer ignores the call.
    /// </summary>
    private static void VibrateFirst(float intensity, float duration) => VibrateOnPlayer(Input.Players[0], intensity, duration);

    /// <summary>
    /// A payload without a player gives null and so no rumble; there is no fallback to the first
    /// pad. The payload is read at once and not kept, so its later reuse by the ring does no harm.
    /// </summary>
    private void OnBombOnPlayer(EventData data) =>
        VibrateOnPlayer(data.gamePlayer?.inputPlayer, vibrationOnBombOnPlayer, durationOnBombOnPlayer);

    /// <summary>
    /// Independent of OnBombExplotion: if both events are raised and the player hit is the first
    /// one, the same pad gets both calls.
    /// </summary>
    private void OnExplodeOnPlayer(EventData data) =>
        VibrateOnPlayer(data.gamePlayer?.inputPlayer, vibrationOnExplotionOnPlayer, durationOnExplotionOnPlayer);

    private void OnBombExplotion(EventData data) => VibrateFirst(vibrationOnBombExplotion, durationOnBombExplotion);

    /// <summary>
    /// Rumbles the first pad whoever fell, even if the payload names a player.
    /// </summary>
    private void OnPlayerFall(EventData data) => VibrateFirst(vibrationOnFall, durationOnFall);

    private void OnTeleportInMap(EventData data) => VibrateFirst(vibrationOnTeleportInMap, durationOnTeleportInMap);

    private void OnSelectWorld(EventData data) => VibrateFirst(vibrationOnSelectWorld, durationOnSelectWorld);

    /// <summary>
    /// Depends on the payload's player, so raising the event through the TriggerEvent overload
    /// without data gives no rumble.
    /// </summary>
    private void OnPlayerShieldBreak(EventData data) =>
        VibrateOnPlayer(data.gamePlayer?.inputPlayer, vibrationOnPlayerShieldBreak, durationOnPlayerShieldBreak);

    private void OnPlayerDie(EventData data) =>
        VibrateOnPlayer(data.gamePlayer?.inputPlayer, vibrationOnPlayerDie, durationOnPlayerDie);

    /// <summary>
    /// From here down no handler reads its payload, so these events can be raised with any
    /// TriggerEvent overload.
    /// </summary>
    private void OnDoorClosed(EventData data) => VibrateFirst(vibrationOnDoor, durationOnDoor);

    private void OnBossRage(EventData data) => VibrateFirst(vibrationOnBossRage, durationOnBossRage);

    private void OnBossLand(EventData data) => VibrateFirst(vibrationOnBossLand, durationOnBossLand);

    private void OnBossDie(EventData data) => VibrateFirst(vibrationOnBossDie, durationOnBossDie);

    private void OnBossForestRecovery(EventData data) =>
        VibrateFirst(vibrationOnBossForestRecovery, durationOnBossForestRecovery);

    private void OnBombExplodeOnLaser(EventData data) =>
        VibrateFirst(vibrationOnBombExplodeOnLaser, durationOnBombExplodeOnLaser);

    private void OnBossActiveSuperShield(EventData data) =>
        VibrateFirst(vibrationOnBossActiveSuperShield, durationOnBossActiveSuperShield);

    private void OnBossBoxerDestroyBomb(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerDestroyBomb, durationOnBossBoxerDestroyBomb);

    private void OnBossBoxerAttackOnShield(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerAttackOnShield, durationOnBossBoxerAttackOnShield);

    private void OnBossBoxerPushToWall(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerPushToWall, durationOnBossBoxerPushToWall);

    private void OnBossBoxerAttackOnClose(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerAttackOnClose, durationOnBossBoxerAttackOnClose);

    private void OnBossBoxerPunchOne(EventData data) => VibrateFirst(vibrationOnBossBoxerPunchOne, durationOnBossBoxerPunchOne);

    /// <summary>
    /// The second punch and its final part are separate events with separate pairs, so each can be
    /// tuned without touching the other.
    /// </summary>
    private void OnBossBoxerPunchTwo(EventData data) => VibrateFirst(vibrationOnBossBoxerPunchTwo, durationOnBossBoxerPunchTwo);

    private void OnBossBoxerPunchTwoFinal(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerPunchTwoFinal, durationOnBossBoxerPunchTwoFinal);

    private void OnBossBoxerPunchTrhee(EventData data) =>
        VibrateFirst(vibrationOnBossBoxerPunchThree, durationOnBossBoxerPunchThree);

    private void OnBossBikerActiveEngine(EventData data) =>
        VibrateFirst(vibrationOnBossBikerActiveEngine, durationOnBossBikerActiveEngine);

    private void OnBossBikerAttack(EventData data) => VibrateFirst(vibrationOnBossBikerAttack, durationOnBossBikerAttack);

    private void OnBossBikerLand(EventData data) => VibrateFirst(vibrationOnBossBikerLand, durationOnBossBikerLand);

    /// <summary>
    /// Does not replace OnBossDie: if bossDie is raised as well, that handler makes its own call
    /// with its own pair.
    /// </summary>
    private void OnBossBikerDieExplode(EventData data) =>
        VibrateFirst(vibrationOnBossBikerDieExplode, durationOnBossBikerDieExplode);

    private void OnBossDuckWater(EventData data) => VibrateFirst(vibrationOnBossDuckWater, durationOnBossDuckWater);

    private void OnBossDuckRage(EventData data) => VibrateFirst(vibrationOnBossDuckRage, durationOnBossDuckRage);

    /// <summary>
    /// Neither this handler nor OnBossRage waits for the other. A rage raised within this pair's
    /// default 1.5 seconds makes its call before that time is up.
    /// </summary>
    private void OnBossPreRage(EventData data) => VibrateFirst(vibrationOnBossPreRage, durationOnBossPreRage);

    /// <summary>
    /// The four online handlers borrow the pairs of their local twins. This one rumbles the first
    /// pad, though, where OnBombOnPlayer uses the payload's player; both give 0.6 for 0.5 seconds
    /// by default.
    /// </summary>
    private void OnBombOnPlayerOnline(EventData data) => VibrateFirst(vibrationOnBombOnPlayer, durationOnBombOnPlayer);

    private void OnBombExplotionOnline(EventData data) => VibrateFirst(vibrationOnBombExplotion, durationOnBombExplotion);

    /// <summary>
    /// Unlike OnPlayerDie, this needs no player in the payload and would not use one.
    /// </summary>
    private void OnPlayerDieOnline(EventData data) => VibrateFirst(vibrationOnPlayerDie, durationOnPlayerDie);

    private void OnPlayerShieldBreakOnline(EventData data) =>
        VibrateFirst(vibrationOnPlayerShieldBreak, durationOnPlayerShieldBreak);
}
