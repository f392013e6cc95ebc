using System.Globalization;
using System.Text;

namespace Backgammon.Platform;

/// <summary>
/// One 64-bit value kept in the preferences store under a scrambled key and in scrambled form, so that a
/// casual look at the settings file neither finds nor edits it. This hides; it does not protect.
/// </summary>
public sealed class ObscuredLong
{
    private readonly PreferencesStore store;
    private readonly string storedKey;
    private readonly ulong mask;

    /// <summary>Wraps the value named <paramref name="name"/>; <paramref name="mask"/> scrambles it.</summary>
    public ObscuredLong(PreferencesStore store, string name, ulong mask)
    {
        this.store = store;
        this.mask = mask;
        storedKey = "o_" + Hash(name + "/" + mask.ToString(CultureInfo.InvariantCulture)).ToString("x16", CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a value has been stored.</summary>
    public bool HasValue => TryRead(out _);

    /// <summary>The stored value, or <paramref name="defaultValue"/> when absent or unreadable.</summary>
    public long Get(long defaultValue = 0) => TryRead(out var v) ? v : defaultValue;

    /// <summary>Stores a value.</summary>
    public void Set(long value)
    {
        var scrambled = (ulong)value ^ mask;
        var check = Hash(scrambled.ToString(CultureInfo.InvariantCulture)) & 0xFFFF;
        store.SetString(storedKey, Convert.ToBase64String(Encoding.ASCII.GetBytes($"{scrambled:x16}{check:x4}")));
    }

    private bool TryRead(out long value)
    {
        value = 0;
        var text = store.GetString(storedKey, "");
        if (text.Length == 0)
        {
            return false;
        }

        try
        {
            var raw = Encoding.ASCII.GetString(Convert.FromBase64String(text));
            if (raw.Length != 20
                || !ulong.TryParse(raw.AsSpan(0, 16), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var scrambled)
                || !ulong.TryParse(raw.AsSpan(16, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var check)
                || check != (Hash(scrambled.ToString(CultureInfo.InvariantCulture)) & 0xFFFF))
            {
                return false;
            }

            value = (long)(scrambled ^ mask);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static ulong Hash(string text)
    {
        // FNV-1a: stable across runs and runtimes, unlike string.GetHashCode.
        var h = 14695981039346656037UL;
        foreach (var ch in text)
        {
            h = (h ^ ch) * 1099511628211UL;
        }

        return h;
    }
}
