using System.Diagnostics.CodeAnalysis;

namespace Vobli.Engine;

/// <summary>The one test of whether an object or a component exists: a destroyed one counts as absent.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this IDestroyable? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing itself while it exists, else null, so that <c>?.</c> can be used on it.</summary>
    public static T? IfAlive<T>(this T? thing)
        where T : class, IDestroyable => thing.IsAlive() ? thing : null;
}
