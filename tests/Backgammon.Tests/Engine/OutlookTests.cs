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
