using System.Globalization;
using Backgammon.Engine;

namespace Backgammon.Desktop;

/// <summary>Writes each autoplayed game as DIR/game-NNN.mat, through a temporary file and a rename, so a file there is
/// always whole.</summary>
public static class GameFiles
{
    public static string PathOf(string folder, int number) =>
        Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"game-{number:000}.mat"));

    private static string Note(TurnRecord turn, int index) =>
        $"; [Irregular \"turn {index + 1}, {(turn.ByFirst ? "White" : "Black")}: {MatWriter.Entry(turn).Trim()}\"]\n";

    /// <summary>Writes the game; returns null, or why the file could not be written.</summary>
    public static string? TryWrite(string folder, int number, AutoplayRecorder recorder)
    {
        var path = PathOf(folder, number);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var record = recorder.Record;
            // The turns that broke the rules are named for the reader: a replay refuses them.
            var notes = recorder.Irregular.Select(turn => Note(record.Games[0].Turns[turn], turn));
            using (var stream = new StreamWriter(temporary))
            {
                stream.Write(string.Concat(notes) + MatWriter.Write(record));
                stream.Flush();
                ((FileStream)stream.BaseStream).Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }

            return $"game {number} could not be written to {path}: {e.Message}";
        }
    }
}
