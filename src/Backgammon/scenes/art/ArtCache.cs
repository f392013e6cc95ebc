using System.Collections.Concurrent;

namespace Backgammon;

/// <summary>
/// Keeps every picture, mesh and sound made for the table for the rest of the process: a new game rebuilds
/// the scene but not its art.
/// </summary>
internal static class ArtCache
{
    private static readonly ConcurrentDictionary<(string Name, object? Key), Lazy<object>> Items = new();

    /// <summary>The item made by <paramref name="make"/> for this name and key (such as a skin), made once.</summary>
    public static T Get<T>(string name, object? key, Func<T> make) where T : class =>
        (T)Items.GetOrAdd((name, key), _ => new Lazy<object>(() => make())).Value;
}
