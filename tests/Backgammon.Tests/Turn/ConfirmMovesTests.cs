using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>
/// "Confirm my moves" against the robot: White's finished turn waits for the dice to be taken away, its last move can
/// be taken back until then, and without the setting the turn passes by itself a moment after the last move.
/// </summary>
public class ConfirmMovesTests
{
    private const string Waiting = "Click the dice or press Space to end your turn";

    /// <summary>The last moves of White's turn, each ending it by another way: position, from, to.</summary>
    public static TheoryData<string, int, int, bool> LastMoves()
    {
        (string Position, int From, int To)[] moves =
        [
            // An ordinary move with the second die, and the fourth step of doubles.
            ("W0x2 B12x5 5-2 spent=0 white", 0, 2),
            ("W0x2 B23x2 3-3 spent=0,1,2 white", 0, 3),
            // A coin borne off with the last die, and with the last step of doubles.
            ("W23x2 W18x10 Woff3 B0x15 1-3 spent=1 white", 23, 24),
            ("W20x2 W18x13 B0x15 4-4 spent=0,1,2 white", 20, 24),
            // The first die played, and the second has nowhere to go.
            ("W0x2 B6x2 B8x2 B12x5 2-6 white", 0, 2),
        ];
        var data = new TheoryData<string, int, int, bool>();
        foreach (var (position, from, to) in moves)
        {
            data.Add(position, from, to, true);
            data.Add(position, from, to, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(LastMoves))]
    public void After_Whites_last_move_the_robot_waits_for_the_dice_only_when_the_person_confirms(string position, int from, int to, bool confirm)
    {
        var t = OpenAgainstTheRobot(position, confirm);
        var p = t.Player;

        t.Move(from, to);
        t.Host.RunFor(confirm ? 6 : 3);

        if (!confirm)
        {
            Assert.Equal(2, p.player_number);
            return;
        }

        AssertWaiting(t);
        Assert.True(t.Menus.Undo!.Owner.ActiveSelf, "the last move cannot be taken back");

        t.Host.PressKey(Key.Space);
        t.Host.RunFrames(1);
        Assert.Equal(2, p.player_number);
        Assert.False(p.removeDice);
        Assert.False(t.Menus.Undo.Owner.ActiveSelf);
    }

    [Fact]
    public void The_last_move_taken_back_can_be_played_again_and_the_turn_then_waits_again()
    {
        var t = OpenAgainstTheRobot("W0x2 B12x5 5-2 spent=0 white", confirm: true);
        var p = t.Player;
        t.Move(0, 2);
        t.Host.RunFor(3);
        AssertWaiting(t);

        t.Host.Click(t.Menus.Undo!.Owner);
        t.Host.RunFor(2);

        Assert.Equal(2, t.Tower(0).Length);
        Assert.Empty(t.Tower(2));
        Assert.False(p.removeDice);
        Assert.Equal("Move your checkers", Prompt(t));
        Assert.Empty(Faults(t));

        // Played with the other coin this time.
        t.Move(0, 2);
        t.Host.RunFor(3);
        AssertWaiting(t);
        Assert.Single(t.Tower(0));

        t.Host.Touch(t.DiceRoll.dice1_rb!.Owner);
        t.Host.RunFrames(1);
        Assert.Equal(2, p.player_number);
        Assert.Empty(Faults(t));
    }

    [Theory]
    // Black at home while White still has a coin to bring round: with the cube in play the robot doubles first.
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Taking_the_dice_away_lets_the_robot_weigh_a_double_before_it_throws(int cube, bool doubles)
    {
        var t = OpenAgainstTheRobot("B0x3 B1x3 B2x3 B8x6 W7 W20x14 2-1 spent=0 white", confirm: true, $"dblcube={cube}");
        var p = t.Player;
        var blackThrows = p.Black_Diceroll_Counter;
        t.Move(20, 21);
        t.Host.RunFor(3);
        AssertWaiting(t);
        Assert.Null(t.Menus.offerDouble!.CurrentState);

        t.DiceRoll.TakeDiceAway();
        t.Host.RunFor(1.2);

        Assert.Equal(doubles ? "OfferDouble" : null, t.Menus.offerDouble.CurrentState);
        Assert.Equal(doubles ? blackThrows : blackThrows + 1, p.Black_Diceroll_Counter);
        Assert.False(p.removeDice);
    }

    [Fact]
    public void A_press_on_the_dice_before_the_turn_is_over_does_nothing()
    {
        var t = OpenAgainstTheRobot("W0x2 B12x5 5-2 white", confirm: true);
        var p = t.Player;
        t.Move(0, 2);
        t.Host.RunFor(2);

        t.Host.PressKey(Key.Space);
        t.Host.RunFor(2);

        Assert.Equal(1, p.player_number);
        Assert.False(p.removeDice);
        Assert.Equal("Move your checkers", Prompt(t));
    }

    private static Table OpenAgainstTheRobot(string position, bool confirm, string settings = "") =>
        Table.OpenTurn(position, $"mode=1 automove=0 {Player.ConfirmMovesKey}={(confirm ? 1 : 0)} {settings}");

    /// <summary>White's turn is over and nothing of the robot's has begun: its dice are not thrown, it has not thought.</summary>
    private static void AssertWaiting(Table t)
    {
        var p = t.Player;
        Assert.Equal(1, p.player_number);
        Assert.True(p.AwaitsConfirmation);
        Assert.Equal(0, Robot.RobotClass!.counter_thinking);
        Assert.True(t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf, "the dice do not ask to be taken away");
        Assert.Equal(Waiting, Prompt(t));
        Assert.Empty(Faults(t));
    }

    private static List<string> Faults(Table t)
    {
        var (white, black) = t.InPlay();
        return t.Faults(white, black);
    }

    private static string Prompt(Table t) => t.Scene.Get("TurnPrompt_Text").GetComponent<Text>()!.Content;
}
