using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>When the robot doubles before its throw, and whether it takes White's double, position by position.</summary>
public class RobotDoublingTests
{
    [Theory]
    // Black far (towers 12..23) none, its bar empty, White with a coin on 5..12 and nine Black coins at home: it doubles.
    [InlineData("B0x3 B1x3 B2x3 B8x6 W7 W20x14 white", "", true)]
    // ... but not once its own double has been taken.
    [InlineData("B0x3 B1x3 B2x3 B8x6 W7 W20x14 white", "ofr", false)]
    // One coin on its bar does not stop it, two do.
    [InlineData("B0x3 B1x3 B2x3 B8x5 Bbar1 W7 W20x14 white", "", true)]
    [InlineData("B0x3 B1x3 B2x3 B8x4 Bbar2 W7 W20x14 white", "", false)]
    // ... nor when White has no coin left on 5..12, nor with only eight at home and seven in the outfield.
    [InlineData("B0x3 B1x3 B2x3 B8x6 W20x15 white", "", false)]
    [InlineData("B0x3 B1x3 B2x2 B8x7 W7 W20x14 white", "", false)]
    // Twelve in the outfield are enough without nine at home.
    [InlineData("B0x3 B8x12 W7 W20x14 white", "", true)]
    // Two Black coins far: only while a White coin is in Black's home.
    [InlineData("B13x2 B0x3 B1x3 B2x3 B8x4 W3 W7 W20x13 white", "", true)]
    [InlineData("B13x2 B0x3 B1x3 B2x3 B8x4 W7 W20x14 white", "", false)]
    [InlineData("B13x2 B0x3 B1x3 B2x3 B8x3 Bbar1 W3 W7 W20x13 white", "", false)]
    public void The_robot_doubles_when_it_has_come_home_while_White_still_has_coins_to_bring_round(string position, string flags, bool offers)
    {
        var t = Table.Open(position, "mode=1 dblcube=1 Amateur=1");
        var p = t.Player;
        p.Black_ofr_dbl = flags == "ofr";
        var blackThrows = p.Black_Diceroll_Counter;

        Robot.RobotClass!.StartSequence(Robot.RobotClass.Offer_dbl_black());

        // Without a double the dice pass to Black at once; a double comes a second later.
        Assert.Equal(offers ? blackThrows : blackThrows + 1, p.Black_Diceroll_Counter);
        t.Host.RunFor(0.9);
        Assert.Null(t.Menus.offerDouble!.CurrentState);
        t.Host.RunFor(0.2);
        Assert.Equal(offers ? "OfferDouble" : null, t.Menus.offerDouble.CurrentState);
        Assert.Equal(offers ? 1 : 0, p.Black_dbl_chk);
        if (offers)
        {
            Assert.Equal("Black doubles", p.offerTitle!.Content);
            Assert.True(p.offerAnswers!.ActiveInHierarchy);
        }
    }

    [Theory]
    // the position after the robot's turn, whether it takes White's double
    // Early in the game, both sides 130 pips or more from home: it takes.
    [InlineData("W0x2 W11x5 W16x3 W18x5 B23x2 B12x5 B7x3 B5x5 black", true)]
    // Far behind in the race with coins deep in White's home: it passes.
    [InlineData("B21x3 B15x6 B10x6 W20x10 W16x5 black", false)]
    // Home or on its way there while White has coins outside its home: it takes, by whichever rule fits first.
    [InlineData("B0x3 B1x3 B2x3 B3x2 B8x4 W20x10 W10x5 black", true)]
    [InlineData("B0x3 B1x3 B2x3 B8x4 B19x2 W20x10 W10x5 black", true)]
    [InlineData("B0x5 B8x4 B19x2 B14x4 W20x10 W10x5 black", true)]
    [InlineData("B0x4 B8x5 B19x2 B14x4 W20x10 W10x5 black", true)]
    // With few at home and three deep in White's home, one coin on its bar is borne, two are not.
    [InlineData("B0x5 B8x3 B19x3 B14x3 Bbar1 W20x10 W10x5 black", true)]
    [InlineData("B0x5 B8x3 B19x3 B14x2 Bbar2 W20x10 W10x5 black", false)]
    // Nothing at home and nothing in White's home board: only White's two coins on 0..12 make it take.
    [InlineData("B14x8 B13x7 W20x10 W11x2 W12x3 black", true)]
    [InlineData("B14x8 B13x7 W20x12 W11 W15x2 black", false)]
    // White with thirteen at home: only more coins borne off, a bear-off of its own or eleven at home make it take.
    [InlineData("B0x3 B1x3 B2x4 B8x5 W18x5 W19x4 W20x4 W10x2 black", false)]
    [InlineData("B0x3 B1x3 B2x2 B8x5 Boff2 W18x5 W19x4 W20x4 W10x2 black", true)]
    [InlineData("B0x3 B1x3 B2x3 B3x2 B8x4 W18x5 W19x4 W20x4 W10x2 black", true)]
    [InlineData("B0x5 B1x5 B2x5 W18x5 W19x4 W20x4 W10x2 black", true)]
    public void The_robot_takes_White_s_double_at_the_first_of_its_rules_that_holds_and_passes_otherwise(string position, bool takes)
    {
        var t = Table.Open(position, "mode=1 dblcube=1 Amateur=1");
        var p = t.Player;

        // As at the end of the robot's turn, each side's bear-off count is known.
        p.BearOutPossible("Black");
        p.BearOutPossible("White");
        p.OfferDouble_btn();
        Assert.Equal("White doubles", p.offerTitle!.Content);
        Assert.False(p.offerAnswers!.ActiveInHierarchy);

        // The answer comes a second after the offer.
        t.Host.RunFor(0.9);
        Assert.False(p.White_ofr_dbl || p.White_dbl_wins);
        t.Host.RunFor(0.2);
        Assert.Equal((takes, !takes), (p.White_ofr_dbl, p.White_dbl_wins));
        Assert.Equal(takes ? 2 : 1, p.num_double);
        Assert.Equal(takes, Robot.RobotClass!.rbt_passed_dble_req);
    }
}
