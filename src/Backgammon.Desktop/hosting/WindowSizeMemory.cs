using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// Remembers the window size across runs in the settings. While the player drags the window edge the size
/// changes every frame, so it is written only once it has stayed the same for a moment (and at exit).
/// </summary>
public sealed class WindowSizeMemory
{
    /// <summary>The settings key of the width.</summary>
    public const string WidthKey = "desktop.window_width";

    /// <summary>The settings key of the height.</summary>
    public const string HeightKey = "desktop.window_height";

    /// <summary>Real seconds a new size must last before it is written.</summary>
    public const double SettleSeconds = 0.5;

    private readonly PreferencesStore prefs;
    private WindowSize? pending;
    private double pendingSince;

    /// <summary>Creates the memory over the settings store.</summary>
    public WindowSizeMemory(PreferencesStore prefs) => this.prefs = prefs;

    /// <summary>The remembered size, or null when none was stored or the stored one makes no sense.</summary>
    public WindowSize? Read()
    {
        if (!prefs.HasKey(WidthKey) || !prefs.HasKey(HeightKey))
        {
            return null;
        }

        var size = new WindowSize(prefs.GetInt(WidthKey), prefs.GetInt(HeightKey));
        return size.IsSensible ? size : null;
    }

    /// <summary>Notes that the player resized the window at real time <paramref name="now"/>.</summary>
    public void Resized(WindowSize size, double now)
    {
        if (!size.IsSensible)
        {
            return;
        }

        pending = size;
        pendingSince = now;
    }

    /// <summary>Writes a noted size once it has settled; called every frame.</summary>
    public void Update(double now)
    {
        if (pending != null && now - pendingSince >= SettleSeconds)
        {
            Flush();
        }
    }

    /// <summary>Writes a noted size at once.</summary>
    public void Flush()
    {
        if (pending is not { } size)
        {
            return;
        }

        pending = null;
        prefs.SetInt(WidthKey, size.Width);
        prefs.SetInt(HeightKey, size.Height);
    }
}
