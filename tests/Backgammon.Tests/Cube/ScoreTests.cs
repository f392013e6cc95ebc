using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>The points of a finished game, into the match totals in the store and the score table.</summary>
public class ScoreTests
{
    [Theory]
    // the position before the winner's last coin comes off, the cube, the winner's points, the kind of win named
    // White bears off while Black has a coin in its tray: the cube's value.
    [InlineData("W23 Woff14 B5x5 Boff1 1-2", 1, 1, "White wins: 1 point")]
    [InlineData("W23 Woff14 B5x5 Boff1 1-2", 8, 8, "White wins: 8 points")]
    // Black has none in its tray: a gammon, one more.
    [InlineData("W23 Woff14 B5x5 1-2", 1, 2, "White wins a gammon: 2 points")]
    [InlineData("W23 Woff14 B5x5 1-2", 4, 5, "White wins a gammon: 5 points")]
    // ... with a Black coin left in White's home: a backgammon, two more.
    [InlineData("W23 Woff14 B5x4 B20 1-2", 1, 3, "White wins a backgammon: 3 points")]
    [InlineData("W23 Woff14 B5x4 B18 1-2", 2, 4, "White wins a backgammon: 4 points")]
    // A Black coin on the bar is no coin in White's home.
    [InlineData("W23 Woff14 B5x4 Bbar1 1-2", 1, 2, "White wins a gammon: 2 points")]
    // Black's wins, mirrored: its home is towers 0 to 5.
    [InlineData("B0 Boff14 W18x5 Woff1 1-2 black", 2, 2, "Black wins: 2 points")]
    [InlineData("B0 Boff14 W18x5 1-2 black", 1, 2, "Black wins a gammon: 2 points")]
    [InlineData("B0 Boff14 W18x4 W5 1-2 black", 4, 6, "Black wins a backgammon: 6 points")]
    [InlineData("B0 Boff14 W18x4 Wbar1 1-2 black", 1, 2, "Black wins a gammon: 2 points")]
    public void The_last_coin_off_scores_the_cube_value_plus_one_for_a_gammon_and_two_for_a_backgammon(string position, int cube, int points, string result)
    {
        var t = Table.OpenTurn(position, "dblcube=1 w_overall_score=1 b_overall_score=2 playto=11");
        var p = t.Player;
        p.num_double = cube;
        var white = p.player_number == 1;

        t.BearOffTheLastCoin(white ? 23 : 0);

        var prefs = t.Host.Services.Prefs;
        Assert.Equal(white ? (points, 0) : (0, points), (p.White_ScoreOfCurrentMatch, p.Black_ScoreOfCurrentMatch));
        Assert.Equal(white ? (1 + points, 2) : (1, 2 + points), (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")));
        var texts = t.Menus.scoreTableTexts.Select(x => x!.Content).ToArray();
        Assert.Equal((p.White_ScoreOfCurrentMatch.ToString(), prefs.GetInt("w_overall_score").ToString()), (texts[0], texts[3]));
        Assert.Equal((p.Black_ScoreOfCurrentMatch.ToString(), prefs.GetInt("b_overall_score").ToString()), (texts[4], texts[7]));
        Assert.StartsWith(result + "\n", p.scoreSummary!.Content);
        Assert.True(t.Menus.newGameBtn!.ActiveSelf && t.Menus.mainMenuBtn!.ActiveSelf && !t.Menus.closeBtn!.ActiveSelf);

        // The winner message played again counts nothing more.
        t.Menus.winnerMsg!.Play("WinnerIs");
        t.Host.RunFor(3);
        Assert.Equal(white ? (1 + points, 2) : (1, 2 + points), (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")));
    }

    [Theory]
    // whether White offers (after Black's turn) or Black does, the cube before the offer; the game is lost in a
    // position that would be a gammon, yet a passed double is worth the cube as it stood
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(false, 32)]
    public void A_passed_double_wins_the_offering_side_the_cube_value_before_the_offer(bool whiteOffers, int cube)
    {
        var t = Doubling.AfterTurn(white: !whiteOffers, before: t => t.Player.num_double = cube);
        var p = t.Player;
        t.OfferDouble();

        t.Answer(take: false);
        t.Host.RunUntil(() => t.Menus.score_panel!.ActiveSelf, 5);

        Assert.Equal((whiteOffers, !whiteOffers), (p.White_dbl_wins, p.Black_dbl_wins));
        Assert.Equal(cube, p.num_double);
        Assert.Equal(whiteOffers ? (cube, 0) : (0, cube), (p.White_ScoreOfCurrentMatch, p.Black_ScoreOfCurrentMatch));
        var prefs = t.Host.Services.Prefs;
        Assert.Equal(whiteOffers ? (cube, 0) : (0, cube), (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")));
        Assert.True(t.Menus.winnerMsg!.Owner.GetChild(whiteOffers ? 0 : 1).ActiveSelf);
        Assert.False(t.Menus.winnerMsg.Owner.GetChild(whiteOffers ? 1 : 0).ActiveSelf);
        Assert.False(t.CubeTouchable());
        Assert.False(p.removeDice);
    }

    [Theory]
    // White's stored match score before it wins a gammon (2 points) in a match to 7, the button on the score
    // panel, whether the six totals are cleared for the next match
    [InlineData(5, "ScoreNewGame", true)]
    [InlineData(5, "ScoreMainMenu", true)]
    [InlineData(4, "ScoreNewGame", false)]
    public void The_totals_of_the_match_are_saved_and_cleared_once_it_is_decided_and_the_next_game_is_chosen(int stored, string button, bool cleared)
    {
        var t = Table.OpenTurn("W23 Woff14 B5x5 1-2",
            $"dblcube=1 playto=7 w_overall_score={stored} b_overall_score=3 w_overall_dbl=1 b_overall_dbl=2 w_overall_dice_roll=20 b_overall_dice_roll=21");
        var p = t.Player;
        p.White_Diceroll_Counter += 4;
        p.Black_Double_Offer_Counter += 1;

        t.BearOffTheLastCoin(23);

        int[] saved = [stored + 2, 3, 1, 3, 24, 21];
        Assert.Equal(saved, t.StoredMatchTotals());
        Assert.Equal(saved.Select(v => v.ToString()), new[] { 3, 7, 2, 6, 1, 5 }.Select(i => t.Menus.scoreTableTexts[i]!.Content));

        t.Host.Click(t.Scene.Get(button));

        Assert.Equal(cleared ? new int[6] : saved, t.StoredMatchTotals());
    }
}
