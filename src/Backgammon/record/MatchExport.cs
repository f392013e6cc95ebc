using System.Globalization;

namespace Backgammon;

/// <summary>
/// Writes the match so far as a .mat file under "matches" in the player's folder, for analysis programs to import.
/// Each export is a file of its own, named for the time it was written and the match length; an earlier one is never
/// written over.
/// </summary>
public static class MatchExport
{
    public const string Folder = "matches";

    /// <summary>Writes <paramref name="recorder"/>'s match; says where it went, or why it could not be written.</summary>
    public static (bool Written, string Message) Write(PlatformServices services, GameRecorder recorder)
    {
        if (services.Files is not { } files)
        {
            return (false, "This session keeps no files, so the match cannot be written.");
        }

        var stamp = DateTimeOffset.FromUnixTimeMilliseconds((long)(services.WallClock.UnixSeconds * 1000)).ToLocalTime();
        var stem = string.Create(CultureInfo.InvariantCulture, $"{stamp:yyyy-MM-dd-HHmmss}-match-to-{recorder.Match.Length}");
        var name = Path.Combine(Folder, stem + ".mat");
        for (var n = 2; files.Exists(name); n++)
        {
            name = Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.mat"));
        }

        var problem = files.WriteText(name, MatchText.Of(recorder.MatchSoFar, recorder.IrregularSoFar));
        return problem == null ? (true, files.PathOf(name)) : (false, problem);
    }
}
