/*
 * Reflects over a component type once, on its first construction, and caches which parameterless
 * per-frame methods it overrides; Component's constructor stores the result.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Curbside.Engine;

/// <summary>Which per-frame calls a component type overrides, found once per type so idle components cost nothing.</summary>
internal readonly struct LifecycleFlags
{
    private static readonly ConcurrentDictionary<Type, LifecycleFlags> Cache = new();

    public bool FixedUpdate { get; init; }
    public bool Update { get; init; }
    public bool LateUpdate { get; init; }

    public static LifecycleFlags For(Type type) => Cache.GetOrAdd(type, static t => new LifecycleFlags
    {
        FixedUpdate = Overrides(t, "FixedUpdate"),
        Update = Overrides(t, "Update"),
        LateUpdate = Overrides(t, "LateUpdate"),
    });

    private static bool Overrides(Type type, string name)
    {
        // Finds the most derived version, so an override inherited from an intermediate class
        // counts, while the empty bodies in Component do not.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component) && method.DeclaringType != typeof(Behaviour);
    }
}
