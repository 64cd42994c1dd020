/*
 * Passes named events from those who raise them to the listeners registered for that name, through
 * one shared bus that is made on first use. StartListening and StopListening keep one combined
 * delegate per event name, and TriggerEvent runs it. The short TriggerEvent overloads take their
 * payload from GetEventData, which reuses ten objects in turn instead of making new ones. A
 * payload therefore holds its values only until the tenth request after it.
 */
namespace Vobli;

/// <summary>
/// A bus for happenings that others only want to hear of. Listeners are called at once, in the order in which they came.
/// </summary>
public sealed class EventManager
{
    private const int maxFields = 10;

    private static EventManager? eventManager;

    /// <summary>
    /// The value becomes null when the last listener of a name leaves; the key stays.
    /// </summary>
    private readonly Dictionary<EventName, Action<EventData>?> eventDictionary = [];
    private readonly EventData[] eventData = [.. Enumerable.Range(0, maxFields).Select(_ => new EventData())];
    /// <summary>
    /// Slot of the payload handed out last. It is advanced before use, so the first request fills
    /// slot 1 and the tenth slot 0.
    /// </summary>
    private int counter;

    public enum EventName
    {
        bombOnPlayer,
        explotionOnPlayer,
        bombExplotion,
        fall,
        teleportInMap,
        selectWorld,
        playerShieldBreak,
        playerDie,
        doorClose,
        bossRage,
        bossLand,
        bossDie,
        bossForestRecovery,
        bombExplodeInLaser,
        bossActiveSuperShield,
        bossBoxerDestroyBomb,
        bossBoxerAttackShield,
        bossBoxerPushToWall,
        bossBoxerAtackOnClose,
        bossBoxerPunchOne,
        bossBoxerPunchTwo,
        bossBoxerPunchTwoFinal,
        bossBoxerPunchThree,
        bossBikerActiveEngine,
        bossBikerAttack,
        bossBikerLand,
        bossBikerDieExplode,
        bossDuckWater,
        bossDuckRage,
        bossPreRage,
        bombOnPlayerOnline,
        bombExplotionOnline,
        playerDieOnline,
        playerShieldBreakOnline,
    }

    public static EventManager Instance => eventManager ??= new EventManager();

    /// <summary>
    /// Adding to a missing or null entry yields just the listener. The same listener added twice
    /// runs twice per event.
    /// </summary>
    public static void StartListening(EventName eventName, Action<EventData> listener) =>
        Instance.eventDictionary[eventName] = Instance.eventDictionary.GetValueOrDefault(eventName) + listener;

    public static void StopListening(EventName eventName, Action<EventData> listener)
    {
        // Reading a missing key through the indexer would throw, hence the check. A bus that does
        // not exist yet has nothing to remove, so none is made.
        if (eventManager is not null && eventManager.eventDictionary.ContainsKey(eventName))
        {
            eventManager.eventDictionary[eventName] -= listener;
        }
    }

    /// <summary>
    /// Delegates are immutable, so a listener that joins or leaves during the call changes only
    /// later events. An exception from one listener reaches the caller, and the listeners after it
    /// are not run.
    /// </summary>
    public static void TriggerEvent(EventName eventName, EventData eventData) =>
        Instance.eventDictionary.GetValueOrDefault(eventName)?.Invoke(eventData);

    public static void TriggerEvent(EventName eventName) => TriggerEvent(eventName, GetEventData());

    public static void TriggerEvent(EventName eventName, Player player) => TriggerEvent(eventName, GetEventData(gamePlayer: player));

    public static void TriggerEvent(EventName eventName, Transform transform) =>
        TriggerEvent(eventName, GetEventData(transform: transform));

    public static void TriggerEvent(EventName eventName, int integer) => TriggerEvent(eventName, GetEventData(intData: integer));

    public static void TriggerEvent(EventName eventName, string stringData) =>
        TriggerEvent(eventName, GetEventData(stringData: stringData));

    public static void TriggerEvent(EventName eventName, Vector3 vectorData) =>
        TriggerEvent(eventName, GetEventData(vector3Data: vectorData));

    public static void TriggerEvent(EventName eventName, float floatData) =>
        TriggerEvent(eventName, GetEventData(floatdata: floatData));

    /// <summary>Fills the next payload of a ring of ten, so a listener that keeps one must copy what it needs.</summary>
    public static EventData GetEventData(
        Player? gamePlayer = null,
        int intData = 0,
        Vector3 vector3Data = default,
        Transform? transform = null,
        string stringData = "",
        float floatdata = 0)
    {
        EventManager bus = Instance;
        bus.counter = (bus.counter + 1) % maxFields;
        // All six fields are overwritten below, so nothing from the slot's earlier use shows
        // through.
        EventData data = bus.eventData[bus.counter];
        (data.gamePlayer, data.intData, data.vector3Data) = (gamePlayer, intData, vector3Data);
        (data.transform, data.stringData, data.floatData) = (transform, stringData, floatdata);
        return data;
    }
}
