using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>What <c>--headless --replay FILE</c> does: plays a crash report's session again and tells whether the same error comes.</summary>
public static class HeadlessReplay
{
    /// <summary>
    /// Replays the report at <paramref name="path"/> on the scenes <paramref name="registerScenes"/> registers. Returns 0
    /// when every frame ran, 1 when a frame threw, and <see cref="DesktopCommandLine.UsageError"/> for a report that
    /// cannot be used.
    /// </summary>
    public static int Run(string path, Action<SceneManager> registerScenes, TextWriter output, TextWriter error)
    {
        try
        {
            var (report, trace) = CrashReportFile.Read(path);
            if (report.Version != GameVersion.Text)
            {
                output.WriteLine($"The report comes from version {report.Version} of the game and this is {GameVersion.Text}; the replay may go another way.");
            }

            Action<GameHost>? position = report.Position is { } p ? host => PositionPreview.Show(host, p) : null;
            using var replay = SessionReplay.Play(report.Start, report.FirstScene, report.Window, trace, registerScenes, position);
            output.WriteLine(Outcome(report, replay));
            return replay.Error == null ? 0 : 1;
        }
        catch (InvalidDataException e)
        {
            error.WriteLine(e.Message);
            return DesktopCommandLine.UsageError;
        }
        catch (IOException e)
        {
            error.WriteLine($"The replay could not set up its settings file: {e.Message}");
            return 1;
        }
    }

    private static string Outcome(CrashReport report, SessionReplay replay)
    {
        var frames = $"Replayed {replay.Frames} frame{(replay.Frames == 1 ? "" : "s")}";
        if (replay.Error is not { } e)
        {
            return $"{frames} without an error.";
        }

        var where = replay.Frames == 0 ? "while the first scene was built" : $"at frame {replay.Frames}";
        return report.IsItsError(e) && replay.Frames == report.Frames
            ? $"{frames}: the same error {where}: {e}"
            : $"{frames}: an error {where}, not the report's ({report.ErrorType} at frame {report.Frames}): {e}";
    }
}
