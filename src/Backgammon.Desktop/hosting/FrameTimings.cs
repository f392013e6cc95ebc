using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>
/// The file of <c>--timings</c>, for measuring the game in its window: when the first frame was shown, how long each
/// frame took from the start of its drawing to the end of the buffer swap and whether the dice rolled or a checker
/// flew in it, and when Roll was pressed and when the dice panel then showed the throw. Seconds count from the start
/// of the process, a frame's time is in milliseconds. Each line is written as it happens, so a run stopped from
/// outside still leaves all of them:
/// <code>
/// first-frame 4.1530
/// frame 1 75.912 still
/// roll 12.3456
/// frame 140 131.250 moving
/// dice-panel 14.3012
/// </code>
/// On the real clock a frame's time includes the wait that holds the window to its frame rate.
/// </summary>
public sealed class FrameTimings : IDisposable
{
    private readonly TextWriter writer;
    private readonly SceneManager scenes;
    private readonly Func<double> now;
    private DiceRoll? dice;
    private Player? player;
    private Image?[] icons = [];
    private PanelWait panel;
    private double drawingStart;
    private int frames;

    /// <summary>Writes to <paramref name="writer"/> about the scenes of <paramref name="scenes"/>, reading the time from <paramref name="now"/>.</summary>
    internal FrameTimings(TextWriter writer, SceneManager scenes, Func<double> now)
    {
        this.writer = writer;
        this.scenes = scenes;
        this.now = now;
        scenes.SceneStarted += Watch;
        if (scenes.Active is { } first)
        {
            Watch(first);
        }
    }

    /// <summary>Where the throw stands on its way to the dice panel.</summary>
    private enum PanelWait
    {
        /// <summary>No throw is waiting to be shown.</summary>
        None,

        /// <summary>Roll was pressed; the icons of the last throw may still show until the new one is read.</summary>
        Thrown,

        /// <summary>The icons are cleared; the next one to show is this throw's.</summary>
        Cleared,
    }

    /// <summary>The timings of <paramref name="host"/> into <paramref name="path"/>, or null when none are asked for or the file cannot be written (said in the log).</summary>
    public static FrameTimings? Open(string? path, GameHost host)
    {
        if (path == null)
        {
            return null;
        }

        try
        {
            var since = SinceProcessStart();
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            return new FrameTimings(new StreamWriter(full) { AutoFlush = true }, host.Services.Scenes, since);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or InvalidOperationException or Win32Exception)
        {
            host.Services.App.LogError($"The timings cannot be written to '{path}' ({e.Message}); the game runs without them.");
            return null;
        }
    }

    /// <summary>Marks the start of a frame's drawing.</summary>
    public void BeforeDrawing() => drawingStart = now();

    /// <summary>Writes the frame that has just been swapped onto the screen, and what it showed first.</summary>
    public void AfterDrawing()
    {
        var shown = now();
        frames++;
        if (frames == 1)
        {
            Line($"first-frame {shown:0.0000}");
        }

        Line($"frame {frames} {(shown - drawingStart) * 1000:0.000} {(Moving ? "moving" : "still")}");
        var iconShown = icons.Any(i => i is { Owner.ActiveInHierarchy: true });
        if (panel == PanelWait.Thrown && !iconShown)
        {
            panel = PanelWait.Cleared;
        }
        else if (panel == PanelWait.Cleared && iconShown)
        {
            panel = PanelWait.None;
            Line($"dice-panel {shown:0.0000}");
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        scenes.SceneStarted -= Watch;
        writer.Dispose();
    }

    /// <summary>A die is in the air or rolling, or a checker is on its way.</summary>
    private bool Moving => Rolls(dice?.dice1_rb) || Rolls(dice?.dice2_rb) || player is { FlightUnderWay: true };

    private static bool Rolls(RigidBody? die) => die is { IsKinematic: false, IsSleeping: false };

    /// <summary>The clock of the whole process: seconds since it started, steady between readings.</summary>
    private static Func<double> SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        var startedAgo = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalSeconds;
        var watch = Stopwatch.StartNew();
        return () => startedAgo + watch.Elapsed.TotalSeconds;
    }

    private void Watch(Scene scene)
    {
        dice = scene.FindComponent<DiceRoll>();
        player = scene.FindComponent<Player>();
        icons = scene.FindComponent<Dice_Tracker1>()?.Dince_Monitor ?? [];
        panel = PanelWait.None;
        // Added after the table's own handler, so the throw has started when this runs.
        dice?.dice_roll_btn?.AddListener(Rolled);
    }

    private void Rolled()
    {
        Line($"roll {now():0.0000}");
        panel = PanelWait.Thrown;
    }

    private void Line(FormattableString line) => writer.WriteLine(line.ToString(CultureInfo.InvariantCulture));
}
