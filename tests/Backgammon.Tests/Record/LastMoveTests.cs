using Backgammon.Engine;
using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.RecordTests;

public sealed class LastMoveTests
{
    private static LastMoveMarks MarksOf(Scene scene) => scene.FindComponent<LastMoveMarks>()!;

    private static string LineOf(Scene scene) => scene.Get("LastPlay").ActiveSelf ? scene.Get("LastPlay_Text").GetComponent<Text>()!.Content : "";

    private static IEnumerable<HintArrow> Shown(IEnumerable<HintArrow> arrows) => arrows.Where(a => a.Owner.ActiveSelf);

    private static Vector3 Tail(HintArrow arrow) => arrow.Owner.Position;

    private static Vector3 Tip(HintArrow arrow) =>
        arrow.Owner.Position + arrow.Owner.Forward * (arrow.head!.LocalPosition.Z + arrow.head.LocalScale.Z);

    /// <summary>The place of the table under a point: "t5" for a slot of tower 5, "Wbar", "Bbar", "Woff", "Boff", or "nowhere".</summary>
    private static string PlaceOf(Player p, Vector3 point)
    {
        var places = p.All_Possible_Coin_Positions.Select((o, i) => ($"t{i / TableGeometry.SlotsPerTower}", o))
            .Concat(p.White_burn_points.Select(o => ("Wbar", o))).Concat(p.Black_burn_points.Select(o => ("Bbar", o)))
            .Concat(p.White_Bearout_points.Select(o => ("Woff", o))).Concat(p.Black_Bearout_points.Select(o => ("Boff", o)));
        var flat = new Vector2(point.X, point.Z);
        return places.FirstOrDefault(x => Vector2.Distance(flat, new Vector2(x.o.Position.X, x.o.Position.Z)) < 0.01f).Item1 ?? "nowhere";
    }

    /// <summary>Black's checkers gained (+) and lost (−) per place between two counts of the table.</summary>
    private static Dictionary<string, int> BlackChange(TableCount before, TableCount after)
    {
        var change = Enumerable.Range(0, 24).ToDictionary(t => $"t{t}", t => Math.Max(0, -after.Towers[t]) - Math.Max(0, -before.Towers[t]));
        change["Bbar"] = after.BlackBar - before.BlackBar;
        change["Boff"] = after.BlackOff - before.BlackOff;
        return change.Where(c => c.Value != 0).ToDictionary();
    }

    /// <summary>Per place, the arrows that end there less those that start there.</summary>
    private static Dictionary<string, int> ArrowChange(Player p, IEnumerable<HintArrow> arrows)
    {
        var change = new Dictionary<string, int>();
        foreach (var arrow in arrows)
        {
            change[PlaceOf(p, Tip(arrow))] = change.GetValueOrDefault(PlaceOf(p, Tip(arrow))) + 1;
            change[PlaceOf(p, Tail(arrow))] = change.GetValueOrDefault(PlaceOf(p, Tail(arrow))) - 1;
        }

        return change.Where(c => c.Value != 0).ToDictionary();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void After_the_robot_s_turn_its_moves_are_marked_and_said_until_White_moves(int seed)
    {
        var host = TestHost.Create("dblcube=0", new HostOptions { Seed = seed });
        AutoplayTable.StartFromMainMenu(host);
        TableCount? blackStart = null;
        var blackDice = (High: 0, Low: 0);
        var (turnsChecked, hits, movesChecked) = (0, 0, 0);
        var result = AutoplayGame.Play(host, 1, (game, moment) =>
        {
            var p = game.Player;
            var scene = host.Scene!;
            var marks = MarksOf(scene);
            if (moment == "turn" && p.player_number == 2)
            {
                blackStart = game.TurnStart;
                blackDice = (Math.Max(p.Dice_number[0], p.Dice_number[1]), Math.Min(p.Dice_number[0], p.Dice_number[1]));
            }
            else if (moment == "turn" && blackStart is { } before)
            {
                // White's dice are read and no checker of White has moved: the table shows Black's play.
                var after = game.Count;
                var recorder = GameRecorder.RecorderClass!;
                Assert.Equal(recorder.Turns.Count - 1, marks.ShownPlay);
                Assert.Equal(BlackChange(before, after), ArrowChange(p, Shown(marks.arrows)));
                var blots = Enumerable.Range(0, 24).Where(t => before.Towers[t] > 0 && after.Towers[t] <= 0).Select(t => $"t{t}").Order();
                Assert.Equal(blots, Shown(marks.hitArrows).Select(a => PlaceOf(p, Tail(a))).Order());
                Assert.All(Shown(marks.hitArrows), a => Assert.Equal("Wbar", PlaceOf(p, Tip(a))));
                Assert.Equal(after.WhiteBar - before.WhiteBar, Shown(marks.hitArrows).Count());
                var dice = $"{blackDice.High}{blackDice.Low}";
                Assert.Equal(before.Equals(after) ? $"Black rolled {dice}: cannot move" : $"Black played {dice}: {PlayNotation.Of(recorder.LastPlay!.Moves)}", LineOf(scene));
                (turnsChecked, hits, blackStart) = (turnsChecked + 1, hits + Shown(marks.hitArrows).Count(), null);
            }
            else if (moment == "move" && p.player_number == 1)
            {
                Assert.Equal(-1, marks.ShownPlay);
                Assert.Empty(Shown(marks.arrows.Concat(marks.hitArrows)));
                movesChecked++;
            }
        });

        Assert.True(result.Failure == null, result.ToString());
        Assert.True(turnsChecked > 10 && movesChecked > 10, $"{turnsChecked} turns and {movesChecked} moves checked");
        // Once the game is over nothing of its last play is left on the table.
        Assert.Empty(Shown(MarksOf(host.Scene!).arrows.Concat(MarksOf(host.Scene!).hitArrows)));
        Assert.Equal("", LineOf(host.Scene!));
        Assert.True(hits > 0 || seed != 3, "no hit was checked");
    }

    [Fact]
    public void Two_people_see_each_other_s_play_until_a_hint_takes_the_board()
    {
        var t = Table.OpenTurn("start 6-1 white", "automove=0");
        t.Move(11, 17);
        t.Host.RunFor(1.1);
        t.Move(16, 17);
        t.Host.RunUntil(() => t.Player.removeDice, 10);
        Assert.Equal("", LineOf(t.Scene));

        // Black takes the dice away and throws: White's turn is handed over, and Black sees what White did.
        t.Host.PressKey(Key.Space);
        t.Host.RunUntil(() => t.Player.player_number == 2 && t.Player.DiceRead, 20);
        t.Host.RunFrames(1);

        var marks = MarksOf(t.Scene);
        Assert.Equal("White played 61: 13/7 8/7", LineOf(t.Scene));
        var arrows = Shown(marks.arrows).ToList();
        Assert.Equal(2, arrows.Count);
        Assert.Empty(Shown(marks.hitArrows));
        // 13/7 left the fifth place of tower 11 and took the first of tower 17; 8/7 left the third of tower 16 for the second.
        var ways = arrows.Select(a => (PlaceOf(t.Player, Tail(a)), PlaceOf(t.Player, Tip(a))));
        Assert.Equal([("t11", "t17"), ("t16", "t17")], ways);
        Assert.True(Vector3.Distance(t.Anchor(11, 4).Position, Tail(arrows[0]) with { Y = t.Anchor(11, 4).Position.Y }) < 0.01f);
        Assert.True(Vector3.Distance(t.Anchor(17, 1).Position, Tip(arrows[1]) with { Y = t.Anchor(17, 1).Position.Y }) < 0.01f);

        t.Host.PressKey(Key.H);
        t.Host.RunFrames(1);
        Assert.Empty(Shown(marks.arrows));
        t.Host.PressKey(Key.H);
        t.Host.RunFrames(1);
        // The hint is taken away again; White's play stays off the board, and its line stays until Black's play replaces it.
        Assert.Equal((false, -1), (Hint.HintClass!.Showing, marks.ShownPlay));
        Assert.Empty(Shown(marks.arrows));
        Assert.Equal("White played 61: 13/7 8/7", LineOf(t.Scene));
    }
}
