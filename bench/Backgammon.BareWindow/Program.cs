using System.Diagnostics;
using System.Globalization;
using Backgammon.BareWindow;
using Raylib_cs;

// The drawing library alone, in a window opened as the game opens its own, to hold the game's figures against: with a
// file only, one cleared frame and quit (how soon any window can show a frame); with a number of frames as well, a
// still scene shaped like the game's table drawn that many times as fast as it goes. It writes the lines of the
// game's --timings file: first-frame SECONDS (from the start of the process), then frame N MILLISECONDS (from the
// start of the frame's drawing to the end of its buffer swap).
const string Usage = "usage: Backgammon.BareWindow TIMINGS [FRAMES]   (one cleared frame, or FRAMES frames of a table-like scene)";
var frames = 0;
if (args.Length is < 1 or > 2
    || (args.Length == 2 && !(int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1)))
{
    Console.Error.WriteLine(Usage);
    return 2;
}

// The game's clock for its timings: seconds since the process started.
using var process = Process.GetCurrentProcess();
var startedAgo = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalSeconds;
var watch = Stopwatch.StartNew();
double Now() => startedAgo + watch.Elapsed.TotalSeconds;

using var timings = new StreamWriter(args[0]) { AutoFlush = true };
void Line(FormattableString line) => timings.WriteLine(line.ToString(CultureInfo.InvariantCulture));

// The game's window: the same flags, size and library log level.
Raylib.SetTraceLogLevel(TraceLogLevel.Error);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(1280, 720, "Bare window");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened; is a display available?");
    return 1;
}

// Built before the first frame, as the game builds its table.
var scene = frames > 0 ? new TableLikeScene() : null;
if (scene != null)
{
    Line($"triangles {scene.Triangles}");
}

for (var frame = 1; frame <= Math.Max(frames, 1); frame++)
{
    var start = Now();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(13, 11, 9, 255));
    scene?.Draw();
    Raylib.EndDrawing();
    var shown = Now();
    if (frame == 1)
    {
        Line($"first-frame {shown:0.0000}");
    }

    Line($"frame {frame} {(shown - start) * 1000:0.000}");
}

Raylib.CloseWindow();
return 0;
