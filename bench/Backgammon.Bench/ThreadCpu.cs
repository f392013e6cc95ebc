using System.Diagnostics;
using System.Globalization;

namespace Backgammon.Bench;

/// <summary>
/// Processor time of the calling thread, from the kernel's own account of it where there is one (Linux), so that
/// background work of the runtime and the painting of pictures on other threads is not counted; elsewhere the
/// whole process's.
/// </summary>
internal static class ThreadCpu
{
    private const string Stat = "/proc/thread-self/stat";

    /// <summary>Kernel clock ticks a second, as the stat file counts them on Linux.</summary>
    private const double TicksPerSecond = 100;

    public static string What => File.Exists(Stat) ? "the playing thread's share" : "the whole process's share";

    public static double Seconds()
    {
        if (!File.Exists(Stat))
        {
            return Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        }

        // The command name in parentheses may hold spaces; the fields after it are plain numbers, user and system
        // time being the 12th and 13th.
        var text = File.ReadAllText(Stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) / TicksPerSecond;
    }
}
