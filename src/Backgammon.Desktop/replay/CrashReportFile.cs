using System.Globalization;
using System.Text.Json;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>Where crash reports are kept, and how one is written (atomically) and read back.</summary>
public static class CrashReportFile
{
    /// <summary>The usual folder: $XDG_STATE_HOME/backgammon, else ~/.local/state/backgammon.</summary>
    public static string DefaultFolder() => Path.Combine(UserFolders.State, "backgammon");

    /// <summary>
    /// Writes the report made by <paramref name="report"/> into <paramref name="folder"/> and returns its path; when
    /// that fails, says why in the log and returns null, so that the error the report is about is still told.
    /// </summary>
    public static string? TryWrite(Func<CrashReport> report, string folder, AppServices app)
    {
        try
        {
            return Write(report(), folder);
        }
        catch (Exception e)
        {
            // Whatever went wrong here, the game is already stopping on another error: say this one and go on.
            app.LogError($"The crash report could not be written to {folder}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes <paramref name="report"/> as crash-YYYYMMDD-HHMMSS.json (local time) into <paramref name="folder"/>, through a temporary file and a rename.</summary>
    public static string Write(CrashReport report, string folder)
    {
        Directory.CreateDirectory(folder);
        var now = DateTimeOffset.FromUnixTimeMilliseconds((long)(new SystemWallClock().UnixSeconds * 1000)).ToLocalTime();
        var name = "crash-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, name + ".json");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"{name}-{n}.json");
        }

        var temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, report, CrashReportJsonContext.Default.CrashReport);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path);
            return path;
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Reads a report and its trace; throws <see cref="InvalidDataException"/> saying what is wrong with the file.</summary>
    public static (CrashReport Report, InputTrace Trace) Read(string path)
    {
        CrashReport? report;
        try
        {
            using var stream = File.OpenRead(path);
            report = JsonSerializer.Deserialize(stream, CrashReportJsonContext.Default.CrashReport);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"There is no crash report at {path}.", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The crash report {path} could not be read: {e.Message}", e);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not a crash report the game can read: {e.Message}", e);
        }

        if (Problem(report) is { } problem)
        {
            throw new InvalidDataException($"{path} is not a crash report the game can read: {problem}");
        }

        try
        {
            return (report!, InputTraceText.Read(report!.Trace));
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"The crash report {path} is damaged: {e.Message}", e);
        }
    }

    private static string? Problem(CrashReport? report) => report switch
    {
        null => "it holds no report.",
        { FirstScene.Length: 0 } => "it names no first scene.",
        { WindowWidth: < 1 } or { WindowHeight: < 1 } => $"{report.WindowWidth}x{report.WindowHeight} is not a window size.",
        { WallClockStart: var start } when !double.IsFinite(start) => "its calendar start is not a time.",
        { Frames: < 0 } => "its count of frames is below 0.",
        _ when report.Trace.Any(line => line is null) => "its trace has an empty entry.",
        _ when report.SettingsStrings.Values.Any(value => value is null) => "a setting in it has no value.",

        // The replay writes these files into a folder of its own: a name must not reach out of it.
        _ when report.PlayerFiles?.Keys.FirstOrDefault(name => !Backgammon.Platform.PlayerFiles.IsPlainName(name)) is { } name =>
            $"'{name}' is not the name of a file in the player's folder.",
        _ when report.PlayerFiles?.Values.Any(text => text is null) == true => "a player's file in it has no text.",
        _ => null,
    };
}
