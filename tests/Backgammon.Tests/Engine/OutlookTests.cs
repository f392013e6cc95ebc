using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

public sealed class OutlookTests
{
    [Theory]
    // The opponent has borne off: a plain win.
    [InlineData(" / 1x10", new[] { 1f, 0f, 0f, 0f, 0f })]
    // None of the opponent's off, all at home: a gammon.
    [InlineData(" / 2x15", new[] { 1f, 1f, 0f, 0f, 0f })]
    // None off and one still in the winner's home board (the opponent's 19..24) or on the bar: a backgammon.
    [InlineData(" / 2x14 20x1", new[] { 1f, 1f, 1f, 0f, 0f })]
    [InlineData(" / 2x14 25x1", new[] { 1f, 1f, 1f, 0f, 0f })]
    public void A_finished_game_is_scored_exactly(string afterPlay, float[] chances)
    {
        var written = new float[Network.OutputCount];

        Assert.True(Outlook.TryFinished(Position.Parse(afterPlay), written));
        Assert.Equal(chances, written);
    }

    [Theory]
    // Contact: anything may still happen.
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x2", new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f })]
    // A race with no checker left in the other's home board: gammons, but no backgammons.
    [InlineData("1x5 2x5 3x5 / 1x5 2x5 18x5", new[] { 0.5f, 0.5f, 0f, 0.5f, 0f })]
    // A race with one of theirs still in the mover's home board: the mover may still win a backgammon.
    [InlineData("1x5 2x5 3x5 / 1x14 20x1", new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0f })]
    // The mover has borne a checker off: it can no longer be gammoned.
    [InlineData("1x5 2x5 3x4 / 1x5 2x5 18x5", new[] { 0.5f, 0.5f, 0f, 0f, 0f })]
    // They have borne one off: the mover can no longer gammon them, even with contact.
    [InlineData("6x5 8x3 13x5 24x2 / 6x5 8x3 13x5 24x1", new[] { 0.5f, 0f, 0f, 0.5f, 0.5f })]
    public void What_can_no_longer_happen_is_taken_out_of_the_chances(string position, float[] bounded)
    {
        var chances = new[] { 0.5f, 0.5f, 0.5f, 0.5f, 0.5f };

        Outlook.Bound(Position.Parse(position), chances);

        Assert.Equal(bounded, chances);
    }

    [Fact]
    public void A_game_still_on_is_the_opponents_view_turned_round()
    {
        var network = new Network(16, seed: 4);
        var afterPlay = NetworkTests.Samples[1];
        var theirs = NetworkTests.Outputs(network, afterPlay.Flip());
        var mine = new float[Network.OutputCount];

        Assert.False(Outlook.TryFinished(afterPlay, mine));
        Outlook.AfterPlay(network, afterPlay, mine);

        Assert.Equal(1f - theirs[Network.Win], mine[Network.Win], 1e-6f);
        Assert.Equal(theirs[Network.LoseGammon], mine[Network.WinGammon]);
        Assert.Equal(theirs[Network.LoseBackgammon], mine[Network.WinBackgammon]);
        Assert.Equal(theirs[Network.WinGammon], mine[Network.LoseGammon]);
        Assert.Equal(theirs[Network.WinBackgammon], mine[Network.LoseBackgammon]);
    }
}
