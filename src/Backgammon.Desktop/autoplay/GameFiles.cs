using System.Globalization;
using Backgammon.Engine;
using Backgammon.Platform;

namespace Backgammon.Desktop;

/// <summary>Writes each autoplayed game as DIR/game-NNN.mat, whole or not at all.</summary>
public static class GameFiles
{
    public static string NameOf(int number) => string.Create(CultureInfo.InvariantCulture, $"game-{number:000}.mat");

    /// <summary>Writes the game the recorder kept; returns null, or why the file could not be written.</summary>
    public static string? TryWrite(string folder, int number, GameRecorder recorder)
    {
        var record = new MatchRecord(recorder.Match.Length, MatchHistory.White, MatchHistory.Black, [recorder.Game]);
        var problem = new PlayerFiles(folder).WriteText(NameOf(number), MatchText.Of(record, [recorder.Irregular]));
        return problem == null ? null : $"game {number}: {problem}";
    }
}
