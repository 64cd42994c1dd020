namespace Vobli.Engine;

/// <summary>A set of root objects that are loaded and dropped together.</summary>
public sealed class Scene
{
    private readonly List<Entity> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while its load is under way, and again once it has been dropped.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<Entity> Roots => roots;

    internal void Adopt(Entity root)
    {
        root.RootOf?.Release(root);
        roots.Add(root);
        root.RootOf = this;
    }

    internal void Release(Entity root)
    {
        roots.Remove(root);
        root.RootOf = null;
    }

    internal void Drop()
    {
        while (roots.Count > 0)
        {
            Lifecycle.DestroyNow(roots[0]);
        }

        IsLoaded = false;
    }
}
