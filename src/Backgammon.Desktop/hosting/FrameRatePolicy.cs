namespace Backgammon.Desktop;

/// <summary>Turns the frame rate the game asks for into the one the window runs at.</summary>
public static class FrameRatePolicy
{
    /// <summary>The rate used when the game leaves it open.</summary>
    public const int Default = 60;

    /// <summary>The cap when the monitor does not tell its refresh rate.</summary>
    public const int UnknownMonitorCap = 240;

    /// <summary>
    /// The frames per second to run at: the game's wish (60 when it is 0 or less), never faster than the
    /// monitor can show.
    /// </summary>
    public static int Choose(int requested, int monitorRefreshRate)
    {
        var wanted = requested <= 0 ? Default : requested;
        var cap = monitorRefreshRate > 0 ? monitorRefreshRate : UnknownMonitorCap;
        return Math.Min(wanted, cap);
    }
}
