using Backgammon.Engine;
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>
/// With an evaluator the robot's cube follows the evaluator's chances, whatever its own rules would say of the position:
/// each row's position is one where those rules decide the other way.
/// </summary>
public class EvaluatorDoublingTests
{
    [Theory]
    // position (Black's own rules offer in the first and pass on the second), the side to roll's winning and gammon chances, the cube owner's flag, offers
    [InlineData("B0x3 B1x3 B2x3 B8x6 W7 W20x14 white", 0.5f, 0f, 0, false)]
    [InlineData("B0x3 B1x3 B2x2 B8x7 W7 W20x14 white", 0.75f, 0f, 0, true)]
    // Far too good to double: playing on for the gammon is worth more than White's pass.
    [InlineData("B0x3 B1x3 B2x2 B8x7 W7 W20x14 white", 0.99f, 0.9f, 0, false)]
    // Black made the last offer: the cube is White's to turn.
    [InlineData("B0x3 B1x3 B2x2 B8x7 W7 W20x14 white", 0.75f, 0f, 1, false)]
    public void The_robot_doubles_when_its_chances_call_for_it_and_the_cube_is_its_to_turn(string position, float win, float gammon, int blackOffered, bool offers)
    {
        var t = Table.Open(position, "mode=1 dblcube=1 Amateur=1");
        var p = t.Player;
        p.Black_dbl_chk = blackOffered;
        var robot = Robot.RobotClass!;
        robot.Chooser = Evaluating(win, gammon);
        var blackThrows = p.Black_Diceroll_Counter;

        robot.StartSequence(robot.Offer_dbl_black());

        // Without a double the dice pass to Black at once; a double comes a second later, as by the robot's rules.
        Assert.Equal(offers ? blackThrows : blackThrows + 1, p.Black_Diceroll_Counter);
        t.Host.RunFor(0.9);
        Assert.Null(t.Menus.offerDouble!.CurrentState);
        t.Host.RunFor(0.2);
        Assert.Equal(offers ? "OfferDouble" : null, t.Menus.offerDouble.CurrentState);
    }

    [Theory]
    // position after the robot's turn (its own rules take the first and pass the second), White's chances with White to roll, takes
    [InlineData("W0x2 W11x5 W16x3 W18x5 B23x2 B12x5 B7x3 B5x5 black", 0.95f, 0.3f, false)]
    [InlineData("B21x3 B15x6 B10x6 W20x10 W16x5 black", 0.6f, 0.1f, true)]
    public void The_robot_answers_White_s_double_from_its_chances_with_White_to_roll(string position, float whiteWin, float whiteGammon, bool takes)
    {
        var t = Table.Open(position, "mode=1 dblcube=1 Amateur=1");
        var p = t.Player;
        Robot.RobotClass!.Chooser = Evaluating(whiteWin, whiteGammon);

        p.OfferDouble_btn();

        // The answer comes a second after the offer.
        t.Host.RunFor(0.9);
        Assert.False(p.White_ofr_dbl || p.White_dbl_wins);
        t.Host.RunFor(0.2);
        Assert.Equal((takes, !takes), (p.White_ofr_dbl, p.White_dbl_wins));
        Assert.Equal(takes ? 2 : 1, p.num_double);
    }

    /// <summary>The evaluator's player over a network that gives every position the same chances to its side to move.</summary>
    private static NetworkPlayer Evaluating(float win, float winGammon)
    {
        var network = new Network(1);
        var chances = new[] { win, winGammon, 0f, 0f, 0f };
        for (var output = 0; output < Network.OutputCount; output++)
        {
            // The outputs are sigmoids of their biases while every weight is zero.
            var chance = Math.Clamp(chances[output], 1e-4f, 1 - 1e-4f);
            network.OutputBiases[output] = MathF.Log(chance / (1 - chance));
        }

        return new NetworkPlayer(network, depth: 0);
    }
}
