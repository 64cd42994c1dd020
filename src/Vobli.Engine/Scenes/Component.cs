namespace Vobli.Engine;

/// <summary>
/// A piece of behaviour or looks attached to an <see cref="Engine.Entity"/>. Content sets its public fields and properties.
/// </summary>
public abstract class Component : IDestroyable
{
    private static long made;

    private bool enabled = true;
    private bool created;
    private bool running;

    public Entity Entity { get; internal set; } = null!;

    public Transform Transform => Entity.Transform;

    /// <summary>Where content declared it, for error messages.</summary>
    public SourceLine Source { get; internal set; }

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>Enabled, and on an object that is active in the scene.</summary>
    public bool IsRunning => enabled && !IsDestroyed && Entity.IsActive;

    internal long Serial { get; } = made++;

    internal bool HadFirstFrame { get; set; }

    /// <summary>Routines started under an earlier number have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>First-frame callbacks that are due together run from the lowest order up, then by creation.</summary>
    protected internal virtual int FirstFrameOrder => 0;

    /// <summary>
    /// Runs the steps up to their first wait at once. They go on while disabled, and stop when the object is deactivated.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public Routine CallAfter(float seconds, Action call) => StartRoutine(Routine.Delayed(seconds, call));

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Destroys this component alone, at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.Doom(this);

    /// <summary>
    /// Throws a <see cref="ContentException"/> if content left this component unable to work.
    /// The content check calls it on a copy that is in no scene and has had no callback.
    /// </summary>
    public virtual void CheckContent()
    {
    }

    public override string ToString() => $"{GetType().Name} on {Entity.Path}";

    internal void Create()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Guard(static component => component.OnCreate());
        }
    }

    internal void SyncRunning()
    {
        if (!created || running == IsRunning)
        {
            return;
        }

        running = !running;
        if (running)
        {
            Lifecycle.Awaken(this);
            Guard(static component => component.OnEnable());
        }
        else
        {
            Guard(static component => component.OnDisable());
        }
    }

    /// <summary>The last callbacks. The component still counts as alive in them.</summary>
    internal void Retire()
    {
        Enabled = false;
        StopAllRoutines();
        if (created)
        {
            created = false;
            Guard(static component => component.OnDestroy());
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception error) when (Log.Caught(error, this))
        {
        }
    }

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, at the start of the first frame that finds the component running.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
