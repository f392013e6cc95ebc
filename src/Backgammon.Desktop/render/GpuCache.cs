namespace Backgammon.Desktop;

/// <summary>
/// Things uploaded to the graphics card, keyed by what they were made from. After a scene change, entries the
/// new scene does not use are released, so scenes that build fresh meshes on every visit do not fill the card.
/// </summary>
internal sealed class GpuCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, bool Used)> entries = new();
    private readonly Action<TValue> release;

    /// <summary>Creates a cache that frees an entry with <paramref name="release"/>.</summary>
    public GpuCache(Action<TValue> release) => this.release = release;

    /// <summary>The entry for a key, marked as used; false when there is none.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (entries.TryGetValue(key, out var e))
        {
            entries[key] = (e.Value, true);
            value = e.Value;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>Stores an entry, marked as used, freeing the one it replaces.</summary>
    public void Set(TKey key, TValue value)
    {
        if (entries.TryGetValue(key, out var old))
        {
            release(old.Value);
        }

        entries[key] = (value, true);
    }

    /// <summary>Forgets which entries were used; the next <see cref="ReleaseUnused"/> frees those not used in between.</summary>
    public void MarkAllUnused()
    {
        foreach (var key in entries.Keys.ToList())
        {
            entries[key] = (entries[key].Value, false);
        }
    }

    /// <summary>Frees every entry not used since <see cref="MarkAllUnused"/>.</summary>
    public void ReleaseUnused()
    {
        foreach (var key in entries.Keys.ToList())
        {
            if (!entries[key].Used)
            {
                release(entries[key].Value);
                entries.Remove(key);
            }
        }
    }

    /// <summary>Frees everything.</summary>
    public void Clear()
    {
        foreach (var e in entries.Values)
        {
            release(e.Value);
        }

        entries.Clear();
    }
}
