namespace Backgammon.Platform;

/// <summary>Looks up a component by type in a list that may still hold destroyed ones (they are cleared at the frame's end).</summary>
internal static class ComponentSearch
{
    /// <summary>The first live component of type <typeparamref name="T"/> in <paramref name="components"/>, or null.</summary>
    public static T? First<T>(List<Component> components) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }
}
