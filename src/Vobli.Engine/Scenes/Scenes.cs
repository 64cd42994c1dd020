namespace Vobli.Engine;

/// <summary>Loads, finds and drops scenes.</summary>
public static class Scenes
{
    private static readonly List<Scene> OpenScenes = [];
    private static readonly List<SceneLoad> Loads = [];
    private static readonly List<Scene> Unloads = [];

    /// <summary>The scene that takes new root objects.</summary>
    public static Scene Active { get; set; } = null!;

    /// <summary>The loaded scenes and those on their way in.</summary>
    public static IReadOnlyList<Scene> Open => OpenScenes;

    /// <summary>Holds the objects that survive scene loads.</summary>
    internal static Scene Kept { get; private set; } = null!;

    /// <summary>Starts a load that replaces every scene, or with <paramref name="additive"/> joins them.</summary>
    public static SceneLoad Load(string name, bool additive = false, bool held = false)
    {
        var load = new SceneLoad(new Scene(name), Runtime.Content.Scene(name), additive) { Held = held };
        load.Template.Prepare();
        Loads.Add(load);
        OpenScenes.Add(load.Scene);
        return load;
    }

    /// <summary>Drops a scene at the start of the next frame.</summary>
    public static void Unload(Scene scene) => Unloads.Add(scene);

    public static Scene? Named(string name) => OpenScenes.Find(scene => scene.Name == name);

    /// <summary>The oldest component of a kind on an active object.</summary>
    public static T? Find<T>()
        where T : Component => FindAll<T>().FirstOrDefault();

    /// <summary>Every component of a kind on active objects, oldest first.</summary>
    public static List<T> FindAll<T>()
        where T : Component =>
    [
        .. OpenScenes.Append(Kept)
            .SelectMany(scene => scene.Roots)
            .Where(root => root.IsActive)
            .SelectMany(root => root.FindAll<T>())
            .OrderBy(component => component.Serial),
    ];

    internal static void Reset()
    {
        Kept = new Scene("kept") { IsLoaded = true };
        Active = new Scene("") { IsLoaded = true };
        OpenScenes.Add(Active);
    }

    internal static void FinishLoads()
    {
        while (Unloads.Count > 0)
        {
            Drop(Unloads[0]);
        }

        // Loads begun by the arriving scenes' own callbacks wait for the next frame.
        using var due = ScratchList<SceneLoad>.Take();
        due.Items.AddRange(Loads);
        foreach (SceneLoad load in due.Items)
        {
            load.Progress = SceneLoad.ReadyProgress;
            if (!load.Held)
            {
                Loads.Remove(load);
                Finish(load);
            }
        }
    }

    internal static void DropAll()
    {
        Loads.Clear();
        OpenScenes.ToList().ForEach(Drop);
        Unloads.Clear();
        Kept.Drop();
    }

    private static void Finish(SceneLoad load)
    {
        if (!load.Additive)
        {
            OpenScenes.FindAll(scene => scene.IsLoaded).ForEach(Drop);
            Active = load.Scene;
        }

        Entity[] roots = [.. load.Template.Build().Transform.Children.Select(child => child.Entity)];
        foreach (Entity root in roots)
        {
            root.Transform.Unlink();
            load.Scene.Adopt(root);
        }

        load.Scene.IsLoaded = true;
        load.Progress = 1;
        Entity.RefreshActivity(roots);
    }

    private static void Drop(Scene scene)
    {
        scene.Drop();
        OpenScenes.Remove(scene);
        Unloads.Remove(scene);
        if (Active == scene)
        {
            Active = OpenScenes.Find(other => other.IsLoaded) ?? Kept;
        }
    }
}
