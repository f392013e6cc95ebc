using Backgammon.Engine;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.RecordTests;

/// <summary>Whole games of two people with the table's own dice, on record turn by turn.</summary>
public sealed class TwoPeopleRecordTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_turn_of_a_game_of_two_people_is_on_record_the_sides_taking_turns(int seed)
    {
        var game = TwoPersonGame.PlayWithRealDice(seed, "automove=0 undobtn=1");
        Assert.NotNull(game);
        Assert.True(game.Failure == null, game.Failure);
        game.Table.Host.RunFrames(2);
        var recorder = GameRecorder.RecorderClass!;

        // A turn passed at once for want of a move is on record too: the rolls alternate from first to last.
        var rolls = recorder.Turns.Where(t => t.Kind == TurnKind.Roll).ToList();
        Assert.All(rolls.Zip(rolls.Skip(1)), pair => Assert.NotEqual(pair.First.ByFirst, pair.Second.ByFirst));
        Assert.Equal(game.TurnNumber, rolls.Count);
        var read = MatReader.Read(MatWriter.Write(recorder.MatchSoFar));
        Assert.Equal(recorder.Result, read.Games[^1].Result);
    }
}
