using Backgammon.Engine;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.RobotTests;

/// <summary>The level setting chooses how the robot plays; an evaluator that cannot be read leaves it its own rules, and says so.</summary>
public class RobotLevelTests
{
    [Theory]
    // the stored level ("" none), the evaluator's depth (-1 the robot's own rules)
    [InlineData("", -1)]
    [InlineData("robotlevel=0", -1)]
    [InlineData("robotlevel=1", 0)]
    [InlineData("robotlevel=2", 2)]
    [InlineData("robotlevel=7", -1)]
    public void The_table_opens_with_the_robot_of_the_stored_level(string settings, int depth)
    {
        var t = Table.Open(settings: "mode=1 " + settings);

        var chooser = Robot.RobotClass!.Chooser;
        Assert.Equal(depth, chooser is NetworkPlayer player ? player.Depth : -1);
        Assert.False(Robot.RobotClass.levelNote!.ActiveSelf);
        Assert.DoesNotContain(t.Host.LogLines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("empty")]
    public void Without_a_readable_evaluator_the_robot_plays_its_own_rules_and_says_so_once(string file)
    {
        var path = Path.Combine(Path.GetTempPath(), $"robot-level-{file}-{Guid.NewGuid():N}.bgnw");
        if (file != "missing")
        {
            File.WriteAllBytes(path, file == "damaged" ? [0x42, 0x47, 0x4e, 0x57, 9, 9, 9] : []);
        }

        try
        {
            var t = Table.Open("W0x2 B23x2 B12 5-2 black", "mode=1 Amateur=1 robotlevel=1");
            var robot = Robot.RobotClass!;
            robot.UseLevel(RobotLevel.Strong, path);

            Assert.Null(robot.Chooser);
            Assert.Single(t.Host.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains(path, StringComparison.Ordinal));

            // The note comes up with the request to roll.
            t.Host.RunFor(1.1);
            Assert.True(robot.levelNote!.ActiveInHierarchy);
            Assert.True(t.DiceRoll.RollDice_msg!.ActiveInHierarchy);

            robot.PlayTurn();
            t.Host.RunFor(3);
            Assert.Contains(t.Host.Log, l => l.StartsWith(" Thinking for ", StringComparison.Ordinal));
            Assert.DoesNotContain(t.Host.Log, l => l.StartsWith(" Chosen for ", StringComparison.Ordinal));
            Assert.Single(t.Host.LogLines, l => l.Level == LogLevel.Error);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    // position, the dice spent at the end (uses 0..3), the no-move banner shown
    // Two bear-offs from below the dice's points: each spends a die, none is left.
    [InlineData("W20x2 B3x3 B1 B0 6-5 black", "1100", false)]
    // Doubles spend all four uses.
    [InlineData("W20x2 B5x2 B3x4 2-2 black", "1111", false)]
    // An entry from the bar, then a move on.
    [InlineData("W20x2 W18 B5x2 Bbar1 4-3 black", "1100", false)]
    // One die can be played, the other is left with the banner.
    [InlineData("B23 Boff14 W17x2 W12x2 W20x11 6-5 black", "0100", true)]
    public void A_chosen_play_spends_the_dice_it_uses_and_ends_the_turn(string position, string spent, bool banner)
    {
        var t = Table.Open(position, "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        robot.Chooser = new GreedyPlayer();
        t.Player.Black_Bot = true;

        robot.PlayTurn();
        t.Host.RunUntil(() => t.Player.removeDice, 10);

        Assert.Equal(spent, string.Concat(t.Player.DiceCheck.Select(used => used ? '1' : '0')));
        Assert.Equal(banner, t.Menus.noMove!.CurrentState == "Nomove");
        Assert.Contains(t.Host.Log, l => l.StartsWith(" Chosen for ", StringComparison.Ordinal));
    }

    /// <summary>A chooser that holds its look until it is let go, as a deep look on a slow machine does.</summary>
    private sealed class HeldChooser : IPlayer
    {
        public ManualResetEventSlim Asked { get; } = new();

        public ManualResetEventSlim LetGo { get; } = new();

        /// <summary>Whether the look gave up waiting: it held the frames, since nothing else could let it go.</summary>
        public bool GaveUp { get; private set; }

        public Play? Choose(Position position, int die1, int die2)
        {
            Asked.Set();
            GaveUp = !LetGo.Wait(TimeSpan.FromSeconds(10));
            return new GreedyPlayer().Choose(position, die1, die2);
        }
    }

    [Fact]
    public void The_table_goes_on_while_the_robot_works_out_its_play_and_the_play_comes_once_it_is_ready()
    {
        var t = Table.Open("W20x2 B5x2 B3x4 4-3 black", "mode=1 Amateur=1");
        var robot = Robot.RobotClass!;
        var chooser = new HeldChooser();
        robot.Chooser = chooser;
        t.Player.Black_Bot = true;
        var before = TableCount.Read(t.Board, t.Player);

        robot.PlayTurn();
        t.Host.RunFor(0.2);

        Assert.True(chooser.Asked.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(before, TableCount.Read(t.Board, t.Player));
        chooser.LetGo.Set();
        t.Host.RunUntil(() => t.Player.removeDice, 10);
        Assert.False(chooser.GaveUp);
        Assert.NotEqual(before, TableCount.Read(t.Board, t.Player));
    }
}
