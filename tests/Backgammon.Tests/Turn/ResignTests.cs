using Backgammon.Tests.BoardTests;
using Backgammon.Tests.CubeTests;
using Backgammon.Tests.Services;

namespace Backgammon.Tests.TurnTests;

/// <summary>Resigning from the table's menu: who may and when, the robot's answer, the other person's, and the score.</summary>
public class ResignTests
{
    /// <summary>Black has one checker left to bear off and all of White's stand in Black's home: a backgammon is sure.</summary>
    private const string BlackSureOfBackgammon = "W2x15 B0 Boff14 6-5";

    /// <summary>Black has five checkers left at home and White none off nor home: a gammon, and no more, is sure.</summary>
    private const string BlackSureOfGammon = "W6x5 W7x5 W8x5 B0x2 B1x2 B2 Boff10 6-5";

    /// <summary>White has four checkers left at home and Black none off nor home: Black is the one gammoned.</summary>
    private const string BlackFarBehind = "W23x2 W22x2 Woff11 B12x5 B13x5 B14x5 6-5";

    [Theory]
    // mode (1 the robot, 2 two people), the side that resigns, the kind, the cube; the winner's points and the summary
    [InlineData(1, "White", 1, 1, 1, "Black wins — White resigned a single game: 1 point")]
    [InlineData(1, "White", 2, 1, 2, "Black wins — White resigned a gammon: 2 points")]
    [InlineData(1, "White", 3, 1, 3, "Black wins — White resigned a backgammon: 3 points")]
    [InlineData(1, "White", 1, 2, 2, "Black wins — White resigned a single game: 2 points")]
    [InlineData(1, "White", 2, 4, 5, "Black wins — White resigned a gammon: 5 points")]
    [InlineData(1, "White", 3, 2, 4, "Black wins — White resigned a backgammon: 4 points")]
    [InlineData(2, "White", 1, 1, 1, "Black wins — White resigned a single game: 1 point")]
    [InlineData(2, "White", 3, 8, 10, "Black wins — White resigned a backgammon: 10 points")]
    [InlineData(2, "Black", 1, 2, 2, "White wins — Black resigned a single game: 2 points")]
    [InlineData(2, "Black", 2, 1, 2, "White wins — Black resigned a gammon: 2 points")]
    [InlineData(2, "Black", 2, 2, 3, "White wins — Black resigned a gammon: 3 points")]
    [InlineData(2, "Black", 3, 1, 3, "White wins — Black resigned a backgammon: 3 points")]
    public void An_accepted_resignation_scores_as_the_board_would_the_cube_and_one_more_for_a_gammon_two_for_a_backgammon(int mode, string resigner, int kind, int cube, int points, string summary)
    {
        var white = resigner == "White";
        // Against the robot White resigns where Black is behind, so that the robot takes whatever it is given.
        var t = Table.OpenTurn(BlackFarBehind + (white ? "" : " black"), $"mode={mode} dblcube=1 w_overall_score=1 b_overall_score=2 playto=25");
        var p = t.Player;
        p.num_double = cube;

        t.Resign(kind);
        if (mode == 2)
        {
            Assert.Equal($"{resigner} resigns {new Resignation(white, kind).KindName}.\n{(white ? "Black" : "White")}: accept?", t.Menus.ResignConfirmLine!.Content);
            Assert.False(p.GameOver);
            t.Host.Click(t.Scene.Get("ResignAccept"));
        }

        t.Host.RunUntil(() => t.Menus.score_panel!.ActiveSelf, 5);

        Assert.True(p.GameOver);
        Assert.Equal(new Resignation(white, kind), p.AcceptedResignation);
        Assert.Equal(white ? (0, points) : (points, 0), (p.White_ScoreOfCurrentMatch, p.Black_ScoreOfCurrentMatch));
        var prefs = t.Host.Services.Prefs;
        Assert.Equal(white ? (1, 2 + points) : (1 + points, 2), (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")));
        Assert.StartsWith(summary + "\n", p.scoreSummary!.Content);
        Assert.True(t.Menus.winnerMsg!.Owner.GetChild(white ? 1 : 0).ActiveSelf);
        Assert.False(t.Menus.winnerMsg.Owner.GetChild(white ? 0 : 1).ActiveSelf);
        Assert.True(t.Menus.newGameBtn!.ActiveSelf && t.Menus.mainMenuBtn!.ActiveSelf && !t.Menus.closeBtn!.ActiveSelf);

        // The game is over now: its turn has no timers left, nothing can be touched and nothing more is counted.
        Assert.Equal("none", p.TurnName);
        Assert.DoesNotContain(t.Board.WhiteCoinsContainer.Concat(t.Board.BlackCoinsContainer), c => c.IsTouchable());
        Assert.False(t.CubeTouchable());
        t.Host.RunFor(3);
        Assert.Equal(white ? (1, 2 + points) : (1 + points, 2), (prefs.GetInt("w_overall_score"), prefs.GetInt("b_overall_score")));
        Assert.Empty(t.Host.Errors());
    }

    [Theory]
    // the position with White to move, the robot's level, the kind White offers, whether Black accepts
    [InlineData(BlackSureOfGammon, RobotLevel.Classic, 1, false)]
    [InlineData(BlackSureOfGammon, RobotLevel.Strong, 1, false)]
    [InlineData(BlackSureOfGammon, RobotLevel.Classic, 2, true)]
    [InlineData(BlackSureOfGammon, RobotLevel.Strong, 2, true)]
    [InlineData(BlackSureOfGammon, RobotLevel.Expert, 3, true)]
    [InlineData(BlackSureOfBackgammon, RobotLevel.Classic, 2, false)]
    [InlineData(BlackSureOfBackgammon, RobotLevel.Classic, 3, true)]
    [InlineData(BlackFarBehind, RobotLevel.Classic, 1, true)]
    [InlineData(BlackFarBehind, RobotLevel.Strong, 1, true)]
    [InlineData("start 6-5", RobotLevel.Classic, 1, true)]
    public void The_robot_accepts_a_resignation_worth_at_least_what_it_expects_by_playing_on(string position, RobotLevel level, int kind, bool accepts)
    {
        var t = Table.OpenTurn(position, "mode=1");
        Robot.RobotClass!.UseLevel(level);
        var before = t.State();

        t.Resign(kind);

        Assert.Equal(accepts, t.Player.GameOver);
        Assert.Equal(accepts ? new Resignation(true, kind) : null, t.Player.AcceptedResignation);
        Assert.Equal(!accepts, t.Menus.ResignAnswer!.ActiveSelf);
        if (!accepts)
        {
            Assert.Equal("Black refuses: play on", t.Menus.ResignAnswerLine!.Content);
            Assert.Equal(before, t.State());
        }
    }

    [Theory]
    // mode, how the resignation comes to nothing: refused by the robot, or declined by the other person by button or Esc
    [InlineData(1, "refused")]
    [InlineData(2, "declined")]
    [InlineData(2, "escaped")]
    public void A_resignation_that_comes_to_nothing_leaves_the_game_to_go_on_as_it_was(int mode, string how)
    {
        // Black is well on the way to a gammon: the robot wants more than a single game.
        var t = Table.OpenTurn("W12 W6x14 B0x5 B1x5 B2x5 6-5 spent=0", $"mode={mode} automove=0");
        var before = t.State();

        t.Resign(1);
        switch (how)
        {
            case "refused":
                t.Host.Click(t.Scene.Get("ResignPlayOn"));
                break;
            case "declined":
                t.Host.Click(t.Scene.Get("ResignDecline"));
                break;
            default:
                t.Host.PressKey(Key.Escape);
                break;
        }

        Assert.False(t.Menus.AnyPanelOpen);
        Assert.Equal(before, t.State());
        Assert.Null(t.Player.AcceptedResignation);

        // The turn goes on: its last move is played and its end comes as it would have.
        t.Move(12, 17);
        t.Host.RunUntil(() => mode == 1 ? t.Player.player_number == 2 : t.Player.removeDice, 5);
        Assert.False(t.Player.GameOver);
        Assert.Empty(t.Host.Errors());
    }

    [Theory]
    // the moment, whether a resignation means something then (and by whom)
    [InlineData("two people, before a move", "White")]
    [InlineData("two people, Black after a move", "Black")]
    [InlineData("two people, the dice to be taken away", "Black")]
    [InlineData("the robot, White before a move", "White")]
    [InlineData("the robot, White's roll played and the robot next", "White")]
    [InlineData("the robot, its roll played and White to throw", "White")]
    [InlineData("the robot, Black's turn", "nobody")]
    [InlineData("the robot, the last move of White on its way", "nobody")]
    [InlineData("two people, a double offered", "nobody")]
    [InlineData("two people, the dice in the air", "nobody")]
    [InlineData("before the first turn", "nobody")]
    [InlineData("the game over", "nobody")]
    public void A_resignation_may_be_offered_by_a_person_on_its_turn_while_nothing_moves_and_no_offer_waits(string moment, string resigner)
    {
        var t = At(moment);

        Assert.Equal(resigner switch { "White" => true, "Black" => false, _ => (bool?)null }, t.Player.Resigner);
        t.Menus.ShowMenuPanel();
        t.Host.RunFrames(1);
        var entry = t.Scene.Get("MenuResign");
        Assert.Equal(resigner != "nobody", entry.GetComponent<Button>()!.Interactable);
        Assert.Equal(resigner != "nobody" ? 1f : 0.4f, entry.GetComponent<FadingGroup>()!.Alpha);

        // Even pressed, the dimmed entry opens nothing.
        t.Menus.ShowResignPanel();
        Assert.Equal(resigner != "nobody", t.Menus.ResignPanel!.ActiveSelf);
        if (resigner != "nobody")
        {
            Assert.Equal($"{resigner} gives the game to {(resigner == "White" ? "Black" : "White")}", t.Menus.ResignLine!.Content);
        }
    }

    [Theory]
    // the panel, the key; whether the game is over afterwards (a resignation accepted)
    [InlineData("choice", Key.Escape, false)]
    [InlineData("choice", Key.Enter, false)]
    [InlineData("confirm", Key.Escape, false)]
    [InlineData("confirm", Key.Enter, true)]
    [InlineData("answer", Key.Escape, false)]
    [InlineData("answer", Key.Enter, false)]
    public void Esc_closes_a_resignation_panel_and_Enter_presses_its_brass_button(string panel, Key key, bool over)
    {
        // The robot's answer comes up when it refuses: a gammon is too little where it is sure of a backgammon.
        var t = Table.OpenTurn(panel == "answer" ? BlackSureOfBackgammon : "start 6-5", panel == "answer" ? "mode=1" : "mode=2");
        if (panel == "choice")
        {
            t.OpenResignPanel();
        }
        else
        {
            t.Resign(2);
        }

        Assert.True(t.Menus.AnyPanelOpen);
        t.Host.PressKey(key);
        t.Host.RunFor(0.5);

        Assert.Equal(over, t.Player.GameOver);
        Assert.Equal(over ? new Resignation(true, 2) : null, t.Player.AcceptedResignation);
        Assert.False(t.Menus.ResignPanel!.ActiveSelf || t.Menus.ResignConfirm!.ActiveSelf || t.Menus.ResignAnswer!.ActiveSelf);
    }

    [Fact]
    public void A_resignation_offered_to_the_other_person_lapses_when_the_turn_has_passed_meanwhile()
    {
        var t = Table.OpenTurn("start 6-5", "mode=2");
        t.Resign(1);
        t.PassTurn();
        t.StartTurn(3, 1);

        t.Host.Click(t.Scene.Get("ResignAccept"));

        Assert.False(t.Player.GameOver);
        Assert.True(t.Menus.ResignAnswer!.ActiveSelf);
    }

    /// <summary>The table at one of the moments the rows name.</summary>
    private static Table At(string moment) => moment switch
    {
        "two people, before a move" => Table.OpenTurn("start 6-5", "mode=2"),
        "two people, Black after a move" => Then(Table.OpenTurn("start 6-5 black", "mode=2 automove=0"), t =>
        {
            t.Move(12, 6);
            t.Host.RunFor(1);
        }),
        "two people, the dice to be taken away" => Then(Doubling.AfterTurn(white: true), t => t.Host.RunFor(1.5)),
        "the robot, White before a move" => Table.OpenTurn("start 6-5", "mode=1"),
        "the robot, White's roll played and the robot next" => Then(AfterWhitesLastMove(), t => t.Host.RunUntil(() => !t.Player.MoveUnderWay, 1)),
        "the robot, its roll played and White to throw" =>
            Then(Table.OpenTurn("start 6-5 black", "mode=1"), t => t.Host.RunUntil(() => t.Player is { removeDice: true, MoveUnderWay: false }, 10)),
        "the robot, Black's turn" => Table.OpenTurn("start 6-5 black", "mode=1"),
        "the robot, the last move of White on its way" => AfterWhitesLastMove(),
        "two people, a double offered" => Then(Doubling.AfterTurn(white: false), t => t.OfferDouble()),
        "two people, the dice in the air" => Then(Doubling.AfterTurn(white: true), t =>
        {
            t.DiceRoll.TakeDiceAway();
            t.Host.RunFrames(2);
        }),
        "before the first turn" => Table.Open("start", "mode=2"),
        _ => Resigning.GameWonByWhite(),
    };

    /// <summary>Against the robot, White plays the last move of its roll, which sets off.</summary>
    private static Table AfterWhitesLastMove() => Then(Table.OpenTurn(Doubling.WhiteToEnd, "mode=1 automove=0"), t => t.Move(12, 17));

    private static Table Then(Table t, Action<Table> step)
    {
        step(t);
        return t;
    }
}
