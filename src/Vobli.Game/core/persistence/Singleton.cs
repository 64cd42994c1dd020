/*
 * Gives each T one shared instance: Instance returns the cached component while it lives, and
 * otherwise FindOrMake searches the scenes and creates one only if none is found. The cache, the
 * lock and the quit mark are static in a generic class, so every T has its own.
 */
namespace Vobli;

/// <summary>A component of which there is one, found or made on first use and kept across scene loads.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static T? _instance;
    /// <summary>
    /// Runtime.Run as it was when a T was last destroyed. The mark holds only while Run keeps that
    /// value, so Instance works again once the value has changed.
    /// </summary>
    private static int quitInRun;

    /// <summary>Null only once the application is quitting.</summary>
    public static T Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Log.Warning($"[Singleton] Instance '{typeof(T).Name}' already destroyed on application quit."
                    + " Won't create again - returning null.");
                return null!;
            }

            lock (_lock)
            {
                return _instance.IfAlive() ?? (_instance = FindOrMake());
            }
        }
    }

    private static bool applicationIsQuitting => quitInRun == Runtime.Run;

    /// <summary>
    /// A subclass that overrides this must call the base, or Instance could make a new object
    /// during shutdown.
    /// </summary>
    protected override void OnDestroy() => quitInRun = Runtime.Run;

    private static T FindOrMake()
    {
        List<T> found = Scenes.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton!"
                + " Reopening the scene might fix it.");
            return found[0];
        }

        if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Entity.Name}");
            return found[0];
        }

        T made = Entity.Create($"(singleton) {typeof(T).Name}").Add<T>();
        made.Entity.KeepAcrossScenes();
        Log.Info($"[Singleton] An instance of {typeof(T).Name} was needed in the scene, so '{made.Entity.Name}' was created.");
        return made;
    }
}
