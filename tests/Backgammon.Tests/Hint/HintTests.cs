using Backgammon.Engine;
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.HintTests;

public sealed class HintTests
{
    private static Hint HintOf(Table t) => Hint.HintClass!;

    private static int ArrowsShown(Table t) => HintOf(t).arrows.Count(a => a.Owner.ActiveSelf);

    /// <summary>What the evaluator of the Strong robot plays from the table's position and dice, asked directly.</summary>
    private static (Position Position, Play? Best) Expected(Table t)
    {
        var white = t.Player.player_number == 1;
        var position = TablePosition.For(TableCount.Read(t.Board, t.Player), white);
        var network = EvaluatorWeights.Load(EvaluatorWeights.DefaultPath, out var problem) ?? throw new InvalidOperationException(problem);
        return (position, new NetworkPlayer(network, 0).Choose(position, t.Player.Dice_number[0], t.Player.Dice_number[1]));
    }

    // Each row: the position with its dice and side, the settings (two people unless mode=1), and the side named.
    public static TheoryData<string, string, string> Turns => new()
    {
        // Against the robot, White's turn.
        { "start 6-1 white", "mode=1", "White" },
        { "start 3-3 white", "mode=1", "White" },
        // Two people: either side.
        { "start 6-4 black", "", "Black" },
        // From the bar, with blots to hit.
        { "Wbar1 W0x2 W11x4 W16x3 W18x4 B3 B5x4 B7x3 B12x5 B23x2 5-3 white", "", "White" },
        { "Bbar1 B0x2 B5x4 B7x3 B12x4 W23x2 W18x4 W16x3 W11x5 W4 4-4 black", "", "Black" },
        // Bearing off.
        { "W18x2 W20x3 W23x2 Woff8 B0x3 B2x2 Boff10 6-2 white", "", "White" },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_hint_is_the_evaluators_best_legal_play_and_says_so(string position, string settings, string side)
    {
        var t = Table.OpenTurn(position, settings);
        var (engine, best) = Expected(t);

        t.Host.PressKey(Key.H);

        var shown = HintOf(t).ShownPlay;
        Assert.NotNull(best);
        Assert.NotNull(shown);
        Assert.Contains(LegalPlays.Of(engine, t.Player.Dice_number[0], t.Player.Dice_number[1]), p => p.Result.Equals(shown.Result));
        Assert.Equal(best.Moves, shown.Moves);
        var line = HintOf(t).line!.Content;
        Assert.StartsWith($"Best for {side}: {PlayNotation.Of(best)} \u2014 ", line);
        Assert.EndsWith("% to win", line);
        // An arrow a checker, and one more for each blot it hits on its way.
        Assert.Equal(PlayNotation.Legs(best.Moves).Sum(l => 1 + l.Steps.SkipLast(1).Count(s => s.Hit)), ArrowsShown(t));
    }

    [Fact]
    public void The_arrows_run_from_the_checkers_that_move_to_where_they_land()
    {
        // 6-1 from the start: 13/7 8/7, White's 13 and 8 are towers 11 and 16, its 7 tower 17.
        var t = Table.OpenTurn("start 6-1 white");

        t.Host.Click(t.Scene.Get("HintButton"));

        Assert.Equal("13/7 8/7", PlayNotation.Of(HintOf(t).ShownPlay!));
        var arrows = HintOf(t).arrows;
        AssertOver(t.Anchor(11, 4), Tail(arrows[0]));
        AssertOver(t.Anchor(17, 1), Tip(arrows[0]));
        AssertOver(t.Anchor(16, 2), Tail(arrows[1]));
        AssertOver(t.Anchor(17, 0), Tip(arrows[1]));
        Assert.Equal(["1", "2"], arrows.Take(2).Select(a => a.number!.Text));
    }

    [Fact]
    public void A_checker_that_hits_on_its_way_gets_an_arrow_to_the_blot_and_one_on_from_there()
    {
        // White's 24/20*/16 with 4-4: towers 0, 4 (Black's blot) and 8.
        var t = Table.OpenTurn("W0 W11x5 B4 B12x5 4-4 white");
        var legs = PlayNotation.Legs([new Move(24, 20, true), new Move(20, 16, false)]);

        HintMarks.Show(HintOf(t).arrows, legs, t.Player, white: true);

        var arrows = HintOf(t).arrows;
        Assert.Equal(2, ArrowsShown(t));
        AssertOver(t.Anchor(0, 0), Tail(arrows[0]));
        AssertOver(t.Anchor(4, 0), Tip(arrows[0]));
        AssertOver(t.Anchor(4, 0), Tail(arrows[1]));
        AssertOver(t.Anchor(8, 0), Tip(arrows[1]));
        Assert.Equal(["1", ""], arrows.Take(2).Select(a => a.number!.Text));
    }

    private static Vector3 Tail(HintArrow arrow) => arrow.Owner.Position;

    private static Vector3 Tip(HintArrow arrow) =>
        arrow.Owner.Position + arrow.Owner.Forward * (arrow.head!.LocalPosition.Z + arrow.head.LocalScale.Z);

    private static void AssertOver(SceneObject place, Vector3 point) =>
        Assert.True(Vector2.Distance(new Vector2(place.Position.X, place.Position.Z), new Vector2(point.X, point.Z)) < 0.01f, $"{point} is not over {place.Name} at {place.Position}");

    // Each row: the table, how it is opened, and why there is nothing to hint at.
    public static TheoryData<string, string> NoHint => new()
    {
        // The robot's turn.
        { "start 6-1 black", "mode=1" },
        // A checker has moved with the 6 already.
        { "start 6-1 white spent=0", "" },
        // The dice are not thrown yet.
        { "start white", "" },
    };

    [Theory]
    [MemberData(nameof(NoHint))]
    public void At_any_other_moment_Hint_and_H_change_nothing(string position, string settings)
    {
        var t = Table.OpenTurn(position, settings);
        var before = (TableCount.Read(t.Board, t.Player), t.Player.DiceCheck.ToArray(), t.Player.TurnName);

        t.Host.Click(t.Scene.Get("HintButton"));
        t.Host.PressKey(Key.H);
        t.Host.RunFrames(2);

        Assert.False(HintOf(t).Showing);
        Assert.Null(HintOf(t).ShownPlay);
        Assert.Equal(0, ArrowsShown(t));
        Assert.Equal(before.Item1, TableCount.Read(t.Board, t.Player));
        Assert.Equal(before.Item2, t.Player.DiceCheck);
        Assert.Equal(before.TurnName, t.Player.TurnName);
        Assert.Equal(0.4f, HintOf(t).buttonFade!.Alpha);
    }

    [Fact]
    public void The_marks_go_when_a_checker_moves_and_come_back_only_when_asked()
    {
        var t = Table.OpenTurn("W0x2 W11x5 B12x5 B23x2 5-2 white");
        t.Host.PressKey(Key.H);
        Assert.True(ArrowsShown(t) > 0);

        t.Move(0, 2);
        t.Host.RunFrames(1);

        Assert.False(HintOf(t).Showing);
        Assert.Equal(0, ArrowsShown(t));
        // With a die used, a press offers nothing more.
        t.Host.PressKey(Key.H);
        Assert.False(HintOf(t).Showing);
    }

    [Fact]
    public void Pressing_Hint_again_takes_the_hint_away_and_a_third_press_shows_it_again()
    {
        var t = Table.OpenTurn("start 5-2 white");
        var hint = t.Scene.Get("HintButton");

        t.Host.Click(hint);
        var first = HintOf(t).ShownPlay;
        t.Host.Click(hint);
        Assert.Equal((false, 0), (HintOf(t).Showing, ArrowsShown(t)));
        t.Host.Click(hint);

        Assert.Equal(first!.Moves, HintOf(t).ShownPlay!.Moves);
        Assert.Equal(1f, HintOf(t).buttonFade!.Alpha);
    }

    [Fact]
    public void The_marks_go_when_the_turn_is_handed_over()
    {
        var t = Table.OpenTurn("start 5-2 white");
        t.Host.PressKey(Key.H);
        Assert.True(HintOf(t).Showing);

        t.DiceRoll.ResetAllData();
        t.Host.RunFrames(1);

        Assert.Equal((false, 0), (HintOf(t).Showing, ArrowsShown(t)));
    }

    [Fact]
    public void Without_readable_weights_the_hint_says_what_it_needs_and_the_turn_goes_on()
    {
        var t = Table.OpenTurn("W0x2 W11x5 B12x5 B23x2 5-2 white");
        HintOf(t).weightsPath = Path.Combine(Path.GetTempPath(), "bg-no-weights-" + Guid.NewGuid().ToString("N"), "evaluator.bgnw");

        // Pressed, taken away and pressed again: the file is looked for once, and the log says why once.
        t.Host.PressKey(Key.H);
        t.Host.PressKey(Key.H);
        t.Host.PressKey(Key.H);

        Assert.StartsWith("Hint needs the trained evaluator: ", HintOf(t).line!.Content);
        Assert.Equal(0, ArrowsShown(t));
        Assert.Single(t.Host.LogLines, l => l.Line.Contains("could not be read", StringComparison.Ordinal));
        t.Move(0, 2);
        t.Host.RunFor(1.1);
        // One checker is left on tower 0, one has come to tower 2.
        Assert.Equal((0, 0), (t.Board.IndexOfCoinInSelectedTower(0), t.Board.IndexOfCoinInSelectedTower(2)));
        Assert.False(HintOf(t).Showing);
    }
}
