using System.Collections.Concurrent;
using System.Reflection;

namespace Backgammon.Platform;

/// <summary>Finds out once per type whether a component overrides the per-frame hook, so idle ones cost nothing.</summary>
internal static class UpdateHooks
{
    private static readonly ConcurrentDictionary<Type, bool> Cache = new();

    public static bool Overrides(Type type) => Cache.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method != null && method.DeclaringType != typeof(Component);
    });
}
