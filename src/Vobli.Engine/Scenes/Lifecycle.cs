/*
 * Queues components for their first frame, calls the running ones each time RunFrames or Animate
 * is invoked, and carries out destruction. Awaken feeds the first-frame queue and the animated
 * list; RunFirstFrames drains that queue and moves components that override OnFrame into the
 * updated list. Doom only queues, and DestroyPending later destroys and then purges the lists. All
 * state is static, so Reset must run before a fresh start.
 */
using System.Reflection;

namespace Vobli.Engine;

/// <summary>Keeps track of which components are owed which callback, and makes those calls at their point in the frame.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, bool> HasFrameCallback = [];
    /// <summary>
    /// Lowest Order comes out first, and equal orders go by Serial: (0, 7) runs before (1, 2).
    /// </summary>
    private static readonly PriorityQueue<Component, (int Order, long Serial)> FirstFramesDue = new();
    private static readonly List<Component> Updated = [];
    private static readonly List<Component> Animated = [];
    private static readonly HashSet<Component> KnownAnimated = [];
    private static readonly Queue<IDestroyable> Doomed = [];
    /// <summary>
    /// Set by DestroyNow so that DestroyPending scans the lists only after something was destroyed.
    /// </summary>
    private static bool holdsDestroyed;

    /// <summary>A component has begun to run.</summary>
    public static void Awaken(Component component)
    {
        if (!component.HadFirstFrame)
        {
            FirstFramesDue.Enqueue(component, (component.FirstFrameOrder, component.Serial));
        }

        // A component can awaken repeatedly; the set keeps it from being listed, and so advanced,
        // twice.
        if (component is IAnimated && KnownAnimated.Add(component))
        {
            Animated.Add(component);
        }
    }

    public static void Doom(IDestroyable thing) => Doomed.Enqueue(thing);

    public static void RunFirstFrames()
    {
        while (FirstFramesDue.TryDequeue(out Component? component, out _))
        {
            // Skips duplicate entries and components that stopped meanwhile; the latter are queued
            // again by their next Awaken.
            if (component.HadFirstFrame || !component.IsRunning)
            {
                continue;
            }

            component.HadFirstFrame = true;
            if (WantsFrames(component.GetType()))
            {
                Updated.Add(component);
            }

            component.Guard(static started => started.OnFirstFrame());
        }
    }

    public static void RunFrames() => CallRunning(Updated, static component => component.OnFrame());

    public static void Animate() => CallRunning(Animated, static component => ((IAnimated)component).Advance(Time.Delta));

    public static void DestroyPending()
    {
        // Things doomed while others are being destroyed are also handled in this pass.
        while (Doomed.TryDequeue(out IDestroyable? thing))
        {
            DestroyNow(thing);
        }

        if (holdsDestroyed)
        {
            holdsDestroyed = false;
            Updated.RemoveAll(component => component.IsDestroyed);
            Animated.RemoveAll(component => component.IsDestroyed);
            KnownAnimated.RemoveWhere(component => component.IsDestroyed);
        }
    }

    public static void DestroyNow(IDestroyable thing)
    {
        holdsDestroyed = true;
        if (thing is Entity entity)
        {
            entity.DestroyNow();
        }
        else if (thing is Component { IsDestroyed: false } component)
        {
            component.Retire();
            component.Entity.Detach(component);
        }
    }

    public static void Reset()
    {
        DestroyPending();
        FirstFramesDue.Clear();
    }

    private static void CallRunning(List<Component> components, Action<Component> callback)
    {
        // Indexed because a callback may append to the list, which would make a foreach throw;
        // additions are reached in the same pass.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
            {
                components[i].Guard(callback);
            }
        }
    }

    private static bool WantsFrames(Type type)
    {
        if (!HasFrameCallback.TryGetValue(type, out bool wants))
        {
            MethodInfo callback = type.GetMethod(nameof(Component.OnFrame), BindingFlags.Instance | BindingFlags.NonPublic, [])!;
            // Without an override, reflection reports Component as the declaring type, so the type
            // is left out of per-frame calls.
            HasFrameCallback[type] = wants = callback.DeclaringType != typeof(Component);
        }

        return wants;
    }
}
