using Backgammon.Tests.BoardTests;
using Backgammon.Tests.TurnTests;

namespace Backgammon.Tests.CubeTests;

/// <summary>Two people: a double offered by touching the cube before the throw, taken or passed on the offer panel.</summary>
public class OfferTests
{
    [Theory]
    // White offers once Black's turn is over; Black once White's is.
    [InlineData(true)]
    [InlineData(false)]
    public void A_taken_double_doubles_the_cube_sends_it_to_the_taker_and_the_offering_side_throws(bool whiteOffers)
    {
        var t = Doubling.AfterTurn(white: !whiteOffers);
        var p = t.Player;
        var cube = p.doubleCube;
        var rest = cube.Position;
        var throws = (p.White_Diceroll_Counter, p.Black_Diceroll_Counter);
        Assert.True(t.CubeTouchable());
        Assert.Equal("64", t.Faces());

        t.Host.Touch(cube);

        var (offering, answering) = whiteOffers ? ("White", "Black") : ("Black", "White");
        Assert.Equal("OfferDouble", t.Menus.offerDouble!.CurrentState);
        Assert.Equal($"{offering} doubles", p.offerTitle!.Content);
        Assert.Equal("2", t.OfferedStake());
        Assert.StartsWith($"{offering} offers to play on for 2 points.\n{answering}: take", p.offerMessage!.Content);
        Assert.Equal((whiteOffers ? 1 : 0, whiteOffers ? 0 : 1), (p.White_dbl_chk, p.Black_dbl_chk));
        Assert.False(p.removeDice);
        Assert.False(t.CubeTouchable());

        t.Host.RunFor(Doubling.OfferPanelUp);
        t.Answer(take: true);

        Assert.Equal(2, p.num_double);
        Assert.Equal("2", t.Faces());
        Assert.Equal((whiteOffers, !whiteOffers), (p.White_ofr_dbl, p.Black_ofr_dbl));
        Assert.Equal((whiteOffers ? 1 : 0, whiteOffers ? 0 : 1), (p.White_Double_Offer_Counter, p.Black_Double_Offer_Counter));
        Assert.Equal(whiteOffers ? 1 : 2, p.player_number);
        Assert.Equal(whiteOffers ? (throws.Item1 + 1, throws.Item2) : (throws.Item1, throws.Item2 + 1), (p.White_Diceroll_Counter, p.Black_Diceroll_Counter));
        Assert.False(t.CubeTouchable());

        // The cube slides beside the board to its new owner's end, Black's far one or White's near one, and comes to
        // rest there upright, still beside the rail.
        var taken = t.Host.Clock.RealTime;
        t.Host.RunUntil(() => p.Dbl_cube_rb!.IsSleeping && t.Host.Clock.RealTime > taken + 0.5, 10);
        Assert.False(t.Menus.offerDouble.Owner.ActiveSelf);
        var at = cube.Position;
        Assert.InRange(at.Z, whiteOffers ? TableGeometry.FieldMinZ : TableGeometry.FieldMidZ + 4, whiteOffers ? TableGeometry.FieldMidZ - 4 : TableGeometry.FieldMaxZ);
        Assert.InRange(at.X, rest.X - 0.3f, rest.X + 0.3f);
        Assert.InRange(at.Y, rest.Y - 0.1f, rest.Y + 0.1f);
        Assert.True(Vector3.Transform(Vector3.UnitY, cube.Rotation).Y > 0.99f, $"the cube lies tipped over at {cube.Rotation}");
    }

    [Fact]
    public void After_White_s_double_is_taken_Black_may_redouble_but_White_may_not_double_again()
    {
        var t = Doubling.AfterTurn(white: false);
        var p = t.Player;
        t.OfferDouble();
        t.Answer(take: true);

        // White's throw is read; then White's turn is laid out and played to its end.
        t.Host.RunUntil(() => p.even_dice || p.opposite_dice, 10);
        t.Host.RunFor(1);
        t.PlayTurnToItsEnd(white: true);
        Assert.True(t.CubeTouchable());

        t.PassTurn();
        t.PlayTurnToItsEnd(white: false);
        Assert.False(t.CubeTouchable());
    }

    [Theory]
    // the cube's value, whether it may be offered at the end of White's turn
    [InlineData(32, true)]
    [InlineData(64, false)]
    public void The_cube_stops_at_64_and_is_never_offered_there(int cube, bool offered)
    {
        var t = Doubling.AfterTurn(white: true, before: t => t.Player.num_double = cube);
        var p = t.Player;
        Assert.Equal(offered, t.CubeTouchable());

        // However the double comes (the robot offers by the same call), a take leaves the cube at 64.
        p.OfferDouble_btn();
        t.Host.RunFor(Doubling.OfferPanelUp);
        t.Answer(take: true);
        Assert.Equal(64, p.num_double);
        Assert.Equal("64", t.Faces());
    }

    [Theory]
    // a position without any move for the side to move, its settings, the cube's value, whether it may be offered
    [InlineData("W0 B1x2 B2x2 B3x2 1-2", "", 1, true)]
    [InlineData("W0 B1x2 B2x2 B3x2 1-2", "", 64, false)]
    [InlineData("B23 W22x2 W21x2 W20x2 1-2 black", "", 1, true)]
    [InlineData("B23 W22x2 W21x2 W20x2 1-2 black", "", 64, false)]
    // Against the robot White's dead turn does not offer Black the cube: the robot decides for itself.
    [InlineData("W0 B1x2 B2x2 B3x2 1-2", "mode=1", 1, false)]
    public void A_turn_without_a_move_offers_the_cube_to_the_next_side_below_64(string position, string settings, int cube, bool offered)
    {
        var t = Table.Open(position, "Amateur=1 mode=2 dblcube=1 " + settings);
        t.Player.num_double = cube;
        t.Player.StartSequence(t.Player.SwitchPlayer());
        t.Host.RunFrames(2);
        Assert.Equal(offered, t.CubeTouchable());
    }

    [Theory]
    // whether the double is passed or left waiting; the offer comes at once after the turn's last move
    [InlineData(false)]
    [InlineData(true)]
    public void While_an_offer_waits_and_after_a_pass_the_dice_cannot_be_taken_away_nor_the_turn_undone(bool pass)
    {
        var t = Doubling.AfterTurn(white: true, settings: "undobtn=1");
        var p = t.Player;
        t.OfferDouble();
        if (pass)
        {
            t.Answer(take: false);
        }

        // Well past the moment the end of the turn would show the undo button and look for moves again.
        for (var frame = 0; frame < 150; frame++)
        {
            t.Host.RunFrames(1);
            Assert.False(p.removeDice, $"the dice may be taken away {frame} frames on");
        }

        Assert.False(t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf || t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
        Assert.False(t.Menus.Undo!.Owner.ActiveSelf);
        Assert.False(t.CubeTouchable());
        Assert.Equal(pass ? "OfferDouble_close" : "OfferDouble", t.Menus.offerDouble!.CurrentState);
    }

    [Fact]
    public void A_second_press_of_Take_while_the_offer_closes_changes_nothing()
    {
        var t = Doubling.AfterTurn(white: true);
        var p = t.Player;
        t.OfferDouble();
        var blackThrows = p.Black_Diceroll_Counter;

        t.Answer(take: true);
        t.Answer(take: true);

        Assert.Equal(2, p.num_double);
        Assert.Equal(2, p.player_number);
        Assert.Equal(blackThrows + 1, p.Black_Diceroll_Counter);
        Assert.Equal(1, p.Black_Double_Offer_Counter);
    }
}
