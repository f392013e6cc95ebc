using System.Globalization;
using System.Net.Sockets;

namespace Backgammon.Desktop;

/// <summary>
/// Checks that there is an X display to open the window on. The window library crashes instead of failing
/// when it finds none, so the game looks first and says what is missing.
/// </summary>
internal static class DisplayProbe
{
    private const int TimeoutMilliseconds = 2000;

    /// <summary>Why no window can be opened, or null when the display answers (or this is not an X desktop).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "There is no display to open the game window on (DISPLAY is not set).";
        }

        if (!TryParse(display, out var host, out var number))
        {
            return $"The display '{display}' is not a display name such as ':0'.";
        }

        return Answers(host, number) ? null : $"The display '{display}' does not answer, so the game window cannot be opened.";
    }

    /// <summary>Reads "[host]:number[.screen]"; an empty host (or "unix") means this machine's local socket.</summary>
    public static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        var colon = display.LastIndexOf(':');
        if (colon < 0)
        {
            return false;
        }

        var rest = display[(colon + 1)..];
        var dot = rest.IndexOf('.');
        var digits = dot < 0 ? rest : rest[..dot];
        if (!int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out number))
        {
            return false;
        }

        host = display[..colon];
        if (host == "unix")
        {
            host = "";
        }

        return true;
    }

    private static bool Answers(string host, int number)
    {
        try
        {
            if (host.Length == 0)
            {
                // The server listens on a socket file, and on Linux often on the same name in the abstract namespace.
                var path = $"/tmp/.X11-unix/X{number}";
                return ConnectLocal(path) || (OperatingSystem.IsLinux() && ConnectLocal("\0" + path));
            }

            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeoutMilliseconds) && tcp.Connected;
        }
        catch (Exception e) when (e is SocketException or AggregateException or ArgumentException)
        {
            return false;
        }
    }

    private static bool ConnectLocal(string path)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
