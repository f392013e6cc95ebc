using Backgammon.Engine;
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.RecordTests;

/// <summary>A resigned game on record: its kind and points, and no play for a roll that was given up unplayed.</summary>
public sealed class ResignationRecordTests
{
    [Theory]
    // moves played before resigning, the kind given up, the entries the record ends with
    [InlineData(false, 2, "")]
    [InlineData(true, 1, "65: 13/8")]
    public void A_resigned_game_ends_its_record_with_the_kind_given_up(bool movedFirst, int kind, string lastEntry)
    {
        var t = Table.OpenTurn("W11x2 W6x13 B0x5 B1x5 B2x5 6-5", "mode=2 automove=0");
        t.Host.RunFrames(1);
        if (movedFirst)
        {
            t.Move(11, 16);
            t.Host.RunFor(1);
        }

        t.Resign(kind);
        t.Host.Click(t.Scene.Get("ResignAccept"));
        t.Host.RunUntil(() => GameRecorder.RecorderClass!.Result != null, 5);

        var recorder = GameRecorder.RecorderClass!;
        Assert.Equal(new GameResult(FirstWon: false, Points: kind, Resigned: kind), recorder.Result);
        Assert.Equal(lastEntry, string.Join(" ", recorder.Turns.Select(MatWriter.Entry)));
        Assert.Equal(movedFirst, recorder.Irregular.Count == 1);
    }
}
