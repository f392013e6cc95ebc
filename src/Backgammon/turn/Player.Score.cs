using System.Collections;
using System.Globalization;

namespace Backgammon;

/// <summary>The end of a game: its points from the cube and the kind of win, the match totals and the score table.</summary>
public partial class Player
{
    /// <summary>The score panel's line over the table: the result of the game just ended, or the match so far.</summary>
    public Text? scoreSummary;

    /// <summary>The score panel's lines under the table: the lifetime figures of the kind of table being played.</summary>
    public Text? lifetimeLines;

    /// <summary>The winner message may be played again; the game is counted the first time only.</summary>
    private bool scoreCounted;

    /// <summary>While a game is played the score panel shows the match so far.</summary>
    protected override void Start()
    {
        FillScoreTable();
        if (scoreSummary != null)
        {
            scoreSummary.Content = MatchScore.Describe(Prefs, gameOver: false);
        }
    }

    /// <summary>A side has borne off all its coins, won by a passed double or had the other side's resignation.</summary>
    public bool GameOver => W_win == 15 || B_win == 15 || White_dbl_wins || Black_dbl_wins || AcceptedResignation != null;

    /// <summary>The winner message has been shown: the game is counted, once.</summary>
    internal void WinnerShown(string state)
    {
        if (state == "WinnerIs" && !scoreCounted)
        {
            scoreCounted = true;
            Calculate_Score();
        }
    }

    /// <summary>
    /// Counts the winner's points (the cube's value, one more for a gammon, two more for a backgammon, whether won on
    /// the board or resigned), adds them and
    /// the game's doubles and throws to the match totals in the store, and opens the score table with its end-of-game buttons.
    /// </summary>
    public void Calculate_Score()
    {
        // Read before the totals change: the game that ends now may be the match's Crawford game.
        var crawfordGameEnds = MatchScore.IsCrawfordGame(Prefs);
        var result = "";

        // The winner and its extra points, as the lifetime figures count them.
        (bool White, int Bonus)? won = null;
        if (W_win == 15 || White_dbl_wins || AcceptedResignation is { WhiteResigns: false })
        {
            (result, var bonus) = CountWin(white: true);
            won = (true, bonus);
        }

        if (B_win == 15 || Black_dbl_wins || AcceptedResignation is { WhiteResigns: true })
        {
            (result, var bonus) = CountWin(white: false);
            won = (false, bonus);
        }

        var menus = DataManager.DataManagerClass!;
        StoreMatchTotals(menus);
        if (crawfordGameEnds)
        {
            Prefs.SetInt(MatchScore.CrawfordPlayedKey, 1);
        }

        if (won is { } game)
        {
            LifetimeStats.CountGame(Prefs, game.White, game.Bonus, MatchScore.Decided(Prefs));
        }

        if (scoreSummary != null)
        {
            scoreSummary.Content = result + "\n" + MatchScore.Describe(Prefs, gameOver: true);
        }

        OpenScoreTable(menus);

        // Every finished game counts towards asking the player for a rating, and may bring up the review prompt.
        Utils.countRateGame += 1;
        StartSequence(LaunchReview());
    }

    /// <summary>The winner's points of this game go to its score and its match total; returns the result line and the extra points.</summary>
    private (string Result, int Bonus) CountWin(bool white)
    {
        var bonus = ResignedBonus ?? (white ? Bonus(W_win, B_win, CoinTags.Black, 18) : Bonus(B_win, W_win, CoinTags.White, 0));
        var points = num_double + bonus;
        if (white)
        {
            White_ScoreOfCurrentMatch = points;
            WhiteOverAllScore += points;
        }
        else
        {
            Black_ScoreOfCurrentMatch = points;
            BlackOverAllScore += points;
        }

        return (Result(white ? "White" : "Black", points, bonus, white ? White_dbl_wins : Black_dbl_wins), bonus);
    }

    /// <summary>The game's doubles, points and throws are added to the match totals, which the store keeps.</summary>
    private void StoreMatchTotals(DataManager menus)
    {
        menus.White_Overall_double_Offer += White_Double_Offer_Counter;
        menus.Black_Overall_double_Offer += Black_Double_Offer_Counter;
        menus.OverAllScoreForWhite += WhiteOverAllScore;
        menus.OverAllScoreForBlack += BlackOverAllScore;
        menus.Overall_DiceRoll_White += White_Diceroll_Counter;
        menus.Overall_DiceRoll_Black += Black_Diceroll_Counter;

        Prefs.SetInt("w_overall_dbl", menus.White_Overall_double_Offer);
        Prefs.SetInt("b_overall_dbl", menus.Black_Overall_double_Offer);
        Prefs.SetInt("w_overall_score", menus.OverAllScoreForWhite);
        Prefs.SetInt("b_overall_score", menus.OverAllScoreForBlack);
        Prefs.SetInt("w_overall_dice_roll", menus.Overall_DiceRoll_White);
        Prefs.SetInt("b_overall_dice_roll", menus.Overall_DiceRoll_Black);
    }

    /// <summary>The score table opens with its end-of-game buttons; the undo button is gone.</summary>
    private void OpenScoreTable(DataManager menus)
    {
        StartSequence(show_Score_tables());
        if (Prefs.GetInt("undobtn") == 1)
        {
            SetUndoButtonShown(false);
        }

        menus.newGameBtn?.SetActive(true);
        menus.mainMenuBtn?.SetActive(true);
        menus.closeBtn?.SetActive(false);
        menus.score_panel?.SetActive(true);
    }

    /// <summary>Fills the score table; a second later the dice and the cube are done with.</summary>
    public IEnumerator show_Score_tables()
    {
        FillScoreTable();
        yield return Wait.RealSeconds(1f);
        removeDice = false;
        SetCubeTouchable(false, Prefs.GetInt("dblcube") == 1);
    }

    /// <summary>
    /// Each side's points of this game, then its throws, doubles taken and points of the match as stored, and the
    /// lifetime figures of the table: at the start, at the game's end and whenever the panel is opened.
    /// </summary>
    internal void FillScoreTable()
    {
        if (lifetimeLines != null)
        {
            lifetimeLines.Content = LifetimeStats.Describe(Prefs);
        }

        var texts = DataManager.DataManagerClass?.scoreTableTexts ?? [];
        int[] values =
        [
            White_ScoreOfCurrentMatch, Prefs.GetInt("w_overall_dice_roll"), Prefs.GetInt("w_overall_dbl"), Prefs.GetInt("w_overall_score"),
            Black_ScoreOfCurrentMatch, Prefs.GetInt("b_overall_dice_roll"), Prefs.GetInt("b_overall_dbl"), Prefs.GetInt("b_overall_score"),
        ];
        for (var i = 0; i < texts.Length && i < values.Length; i++)
        {
            if (texts[i] is { } text)
            {
                text.Content = values[i].ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// The winner's extra points: none unless it bore off all its coins while the loser bore off none; then two when a
    /// loser's coin still stands in the winner's home towers from <paramref name="homeFrom"/> (the bar does not count), else one.
    /// </summary>
    private static int Bonus(int winnerOff, int loserOff, string loserTag, int homeFrom)
    {
        if (winnerOff != 15 || loserOff != 0)
        {
            return 0;
        }

        return CoinsOn(Board.BoardClass!, loserTag, homeFrom, homeFrom + 5) > 0 ? 2 : 1;
    }

    private string Result(string side, int points, int bonus, bool passed)
    {
        var kind = AcceptedResignation is { } resigned ? $" — {resigned.Loser} resigned {resigned.KindName}"
            : passed ? " — the double was passed" : bonus switch { 2 => " a backgammon", 1 => " a gammon", _ => "" };
        return $"{side} wins{kind}: {Points(points)}";
    }
}
