/*
 * Checks the timing log: a line for the first frame, one per drawn frame with its drawing time and
 * whether anything moved, and lines for the roll and the dice panel. A helper runs the game
 * headless on an invented clock, so the written times can be worked out exactly. Tests must run
 * the host before drawing each frame, as the log looks at the scene around the drawing. They then
 * cut the list of lines at the moments of interest and examine the slices.
 */
using Backgammon.Desktop;
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.Desktop;

public class FrameTimingsTests
{
    [Fact]
    public void The_first_frame_is_written_once_and_every_frame_with_its_drawing_time()
    {
        using var t = new TimedTable(GameScenes.PlayTable);

        t.Frames(3);

        // The first frame ends at 4 + 0.004 + 0.0125 = 4.0165 s, while its own line gives just the
        // drawing time, 12.5 ms.
        Assert.Equal(["first-frame 4.0165", "frame 1 12.500 still", "frame 2 12.500 still", "frame 3 12.500 still"], t.Lines);
    }

    [Theory]
    [InlineData(GameScenes.PlayTable)]
    [InlineData(GameScenes.MainMenu)]
    public void Roll_is_written_when_pressed_and_the_dice_panel_when_the_new_throw_shows_in_it(string first)
    {
        using var t = new TimedTable(first);
        // Starting in the menu checks that the timings follow a change of scene, since they were
        // created before the table existed.
        if (first == GameScenes.MainMenu)
        {
            t.Frames(2);
            t.Host.Services.Scenes.LoadNow(GameScenes.PlayTable);
        }

        var player = Player.PlayerClass!;
        // The icons of the last throw stay in the panel until the new throw is read.
        Dice_Tracker1.DiceTracker1Class!.Dince_Monitor[8]!.Owner.SetActive(true);
        t.Frames(2);
        // Taken before the click, because the roll line has to carry the time of the press and not
        // that of the next frame.
        var pressedAt = t.Clock;
        t.Host.Click(t.Host.Scene().Get("RollDiceButton"));
        t.Frame();
        int? thrownShown = null;
        for (var frame = 0; frame < 1200 && !t.Lines.Any(l => l.StartsWith("dice-panel", StringComparison.Ordinal)); frame++)
        {
            // Checked between the host's step and the drawing, so the frame in question is the
            // next one to be counted, hence + 1. The ??= keeps the first such frame.
            t.Host.RunFrames(1);
            // The panel takes the throw's icons in the same step that tells the turn which kind of throw it was.
            thrownShown ??= player.opposite_dice || player.even_dice ? t.FrameCount + 1 : null;
            t.Frame();
        }

        var lines = t.Lines;
        var roll = Assert.Single(lines, l => l.StartsWith("roll ", StringComparison.Ordinal));
        Assert.Equal($"roll {Seconds(pressedAt)}", roll);
        var panel = lines.IndexOf(Assert.Single(lines, l => l.StartsWith("dice-panel ", StringComparison.Ordinal)));
        Assert.NotNull(thrownShown);
        // The panel line follows directly after the line of the frame that first showed the throw,
        // and its time is the end of that frame.
        Assert.StartsWith($"frame {thrownShown} ", lines[panel - 1]);
        Assert.Equal($"dice-panel {Seconds(TimedTable.FrameEnd(thrownShown.Value))}", lines[panel]);

        var thrown = lines.IndexOf(roll);
        Assert.All(lines[..thrown].Where(IsFrame), l => Assert.EndsWith(" still", l));
        Assert.Contains(lines[thrown..panel], l => IsFrame(l) && l.EndsWith(" moving", StringComparison.Ordinal));
        // Both dice lie read and asleep before their icons come up.
        Assert.EndsWith(" still", lines[panel - 1]);
    }

    [Fact]
    public void The_frames_in_which_a_checker_flies_are_written_as_moving_and_none_after_it_has_landed()
    {
        var table = Table.OpenTurn("W0x2 B23x2 5-2 white", "automove=0");
        using var t = new TimedTable(table.Host);
        // Kept before the move, so the loop can tell when this very checker has reached point 2.
        var coin = table.Board.boardArray[0, 1];
        table.Pick(0);
        t.Frame();
        // The line counts cut the log into three parts: up to the pick, the flight, and the rest.
        // Picking a checker up must not count as movement.
        var picked = t.Lines.Count;

        table.Choose(2);
        t.Frame();
        // Stops when the checker is on its point and the move is over, or after 120 frames, so a
        // move that hangs cannot run for ever.
        for (var frame = 0; frame < 120 && !(table.Holds(2, coin) && !table.Player.MoveUnderWay); frame++)
        {
            t.Frames(1);
        }

        var landed = t.Lines.Count;
        t.Frames(30);

        var lines = t.Lines;
        Assert.All(lines[..picked].Where(IsFrame), l => Assert.EndsWith(" still", l));
        Assert.Contains(lines[picked..landed], l => l.EndsWith(" moving", StringComparison.Ordinal));
        Assert.All(lines[landed..], l => Assert.EndsWith(" still", l));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_told_in_the_log_and_the_game_goes_on_without_it()
    {
        var host = TestHost.Open(GameScenes.PlayTable);
        var folder = Directory.CreateTempSubdirectory("timings-");
        try
        {
            // The path is that of a folder, which cannot be opened as a file to write to.
            Assert.Null(FrameTimings.Open(folder.FullName, host));

            var line = Assert.Single(host.LogLines);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains($"The timings cannot be written to '{folder.FullName}'", line.Line);
            host.RunFrames(2);
        }
        finally
        {
            // This delete is not recursive and throws if the folder holds anything, so it also
            // shows that nothing was written into it.
            folder.Delete();
        }
    }

    /// <summary>
    /// The trailing space matters, and first-frame does not match; that line has no still or moving
    /// at its end and would fail the checks.
    /// </summary>
    private static bool IsFrame(string line) => line.StartsWith("frame ", StringComparison.Ordinal);

    /// <summary>
    /// The invariant culture keeps the decimal point on machines whose language writes a comma.
    /// </summary>
    private static string Seconds(double s) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s:0.0000}");

    /// <summary>
    /// A headless scene timed on a made-up clock that starts 4 s after the process: 4 ms pass between frames and each
    /// takes 12.5 ms to draw.
    /// </summary>
    private sealed class TimedTable : IDisposable
    {
        private const double Start = 4.0;
        private const double Between = 0.004;
        private const double Drawing = 0.0125;

        private readonly StringWriter file = new();
        private readonly FrameTimings timings;

        public TimedTable(string scene)
            : this(TestHost.Open(scene))
        {
        }

        public TimedTable(HeadlessHost host)
        {
            Host = host;
            // The clock is passed as a function, so the timings read the current value at each
            // call and not the one from construction.
            timings = new FrameTimings(file, Host.Services.Scenes, () => Clock);
        }

        public HeadlessHost Host { get; }

        public void Dispose()
        {
            timings.Dispose();
            file.Dispose();
        }

        public double Clock { get; private set; } = Start;

        public int FrameCount { get; private set; }

        /// <summary>
        /// Split afresh from the whole text at each call. Lines are added at the end, so an index
        /// taken earlier still points to the same line.
        /// </summary>
        public List<string> Lines => [.. file.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)];

        /// <summary>When frame <paramref name="n"/> (from 1) was on the screen.</summary>
        public static double FrameEnd(int n) => Start + n * (Between + Drawing);

        /// <summary>Draws the frame the host has just run.</summary>
        public void Frame()
        {
            // The gap is added before the drawing starts, so it counts towards the time of day but
            // not towards the 12.5 ms of the frame.
            Clock += Between;
            timings.BeforeDrawing();
            Clock += Drawing;
            timings.AfterDrawing();
            FrameCount++;
        }

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Host.RunFrames(1);
                Frame();
            }
        }
    }
}
