namespace Vobli.Engine;

/// <summary>An object in a scene: a name, a place in the tree and the components that give it behaviour.</summary>
public sealed class Entity : IDestroyable
{
    private readonly List<Component> components = [];

    internal Entity(string name, bool active = true)
    {
        Name = name;
        ActiveSelf = active;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public Entity? Parent => Transform.Parent?.Entity;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Its own switch, whatever its ancestors' are.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Switched on, under ancestors that are all switched on, in a scene.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public Scene? Scene => Parent is { } parent ? parent.Scene : RootOf;

    public string Path => Parent is { } parent ? $"{parent.Path}/{Name}" : Name;

    /// <summary>The scene of which this is a root object.</summary>
    internal Scene? RootOf { get; set; }

    /// <summary>The components that take part in drawing, in order.</summary>
    internal IDrawable[] Drawables { get; private set; } = [];

    /// <summary>Makes an empty object under a parent, or at the root of the active scene.</summary>
    public static Entity Create(string name, Transform? parent = null) => new Entity(name).Place(parent);

    /// <summary>Makes a copy of the template with the given path. See <see cref="Template.Instantiate"/>.</summary>
    public static Entity Instantiate(string templatePath, Transform? parent = null) =>
        Runtime.Content.Template(templatePath).Instantiate(parent);

    /// <summary>Puts a freshly built object under a parent, or at the root of the active scene, and wakes it.</summary>
    public Entity Place(Transform? parent)
    {
        Transform.SetParent(parent, keepPlace: false);
        return this;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            RefreshActivity(this);
        }
    }

    /// <summary>Destroys the object and all below it at the end of the frame. Until then it is alive.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Lets the tree that this object is in survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Parent is { } parent)
        {
            parent.KeepAcrossScenes();
        }
        else
        {
            Scenes.Kept.Adopt(this);
        }
    }

    public T Add<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        if (IsActive)
        {
            component.Create();
            component.SyncRunning();
        }

        return component;
    }

    /// <summary>The first component of a kind on this object.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of a kind on this object or below it, depth first. The object itself is always searched.</summary>
    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Get<T>();
        for (int i = 0; found is null && i < Transform.ChildCount; i++)
        {
            Entity child = Transform.Child(i).Entity;
            found = includeInactive || child.ActiveSelf ? child.Find<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every component of a kind on this object and below it, depth first. The object itself is always searched.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first component of a kind on this object or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Like <see cref="Find{T}"/>, for a component without which the caller cannot work.</summary>
    public T Require<T>(bool includeInactive = false)
        where T : class => Find<T>(includeInactive) ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>Like <see cref="FindAbove{T}"/>, for a component without which the caller cannot work.</summary>
    public T RequireAbove<T>()
        where T : class => FindAbove<T>() ?? throw new InvalidOperationException($"{Path} is under no {typeof(T).Name}");

    public override string ToString() => Name;

    /// <summary>Brings whole trees in line with their switches: all creation callbacks first, then the enable and disable ones.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Entity> roots)
    {
        using var changed = ScratchList<Component>.Take();
        foreach (Entity root in roots)
        {
            root.Propagate(root.Parent?.IsActive ?? root.RootOf is not null, changed.Items);
        }

        bool waking = changed.Items.Count > 0 && changed.Items[0].Entity.IsActive;
        for (int i = 0; waking && i < changed.Items.Count; i++)
        {
            changed.Items[i].Create();
        }

        foreach (Component component in changed.Items)
        {
            component.SyncRunning();
        }
    }

    internal void Attach(Component component)
    {
        component.Entity = this;
        components.Add(component);
        if (component is IDrawable drawable)
        {
            Drawables = [.. Drawables, drawable];
        }
    }

    internal void Detach(Component component)
    {
        components.Remove(component);
        Drawables = [.. components.OfType<IDrawable>()];
        component.MarkDestroyed();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (Component component in FindAll<Component>(includeInactive: true))
        {
            component.Retire();
        }

        Transform.Unlink();
        MarkDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
        components.ForEach(component => component.MarkDestroyed());
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Entity.MarkDestroyed();
        }
    }

    private void Propagate(bool parentActive, List<Component> changed)
    {
        bool active = parentActive && ActiveSelf && !IsDestroyed;
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        foreach (Component component in components)
        {
            changed.Add(component);
            component.StopAllRoutines();
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Child(i).Entity.Propagate(active, changed);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (Component component in components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Entity child = Transform.Child(i).Entity;
            if (includeInactive || child.ActiveSelf)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
