/*
 * Checks what the turn controller holds as soon as a table is opened, with no turn played. Each
 * test opens its own table, passing stored values as a settings string where it needs them, and
 * then only reads the player.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class PlayerStartTests
{
    [Fact]
    public void The_turn_controller_finds_its_anchors_placeholders_camera_and_cube()
    {
        var t = Table.Open();
        var p = t.Player;

        // Compares names in sequence, so a missing, extra or misplaced anchor fails, not just a
        // wrong name.
        Assert.Equal(Enumerable.Range(0, 360).Select(k => "Point_" + k), p.All_Possible_Coin_Positions.Select(a => a.Name));
        Assert.Equal(("XForm", "XForm_Burn", "XForm_BearOut"), (p.xcoin_point.Name, p.xcoin_burn.Name, p.xcoin_bear_out.Name));
        Assert.Same(p.xcoin_point, p.Trf_XForm);
        Assert.Same(p.xcoin_burn, p.Trf_XForm_burn);
        Assert.Same(p.xcoin_bear_out, p.Trf_XForm_BearOut);
        Assert.Same(t.Scene.MainCamera, p._camera);
        Assert.NotNull(p.cam_shake);
        Assert.Same(p.doubleCube.GetComponent<Backgammon.Platform.RigidBody>(), p.Dbl_cube_rb);
        // 167 is the pip total of backgammon's standard start: 2x24 + 5x13 + 3x8 + 5x6.
        Assert.Equal((1, 167, 167, 1f), (p.num_double, p.white_coin_move_counter, p.black_coin_move_counter, p.Degree));
        Assert.False(p.even_dice || p.opposite_dice || p.makebuttons_Deactivate);
        Assert.NotNull(p._reviewPreparation);
    }

    [Fact]
    public void The_match_totals_so_far_are_read_from_the_store()
    {
        // All six values differ, so two swapped keys would fail.
        var t = Table.Open(settings: "w_overall_score=5 b_overall_score=3 w_overall_dice_roll=40 b_overall_dice_roll=41 w_overall_dbl=2 b_overall_dbl=1");
        var p = t.Player;

        Assert.Equal((5, 3, 40, 41, 2, 1), (p.WhiteOverAllScore, p.BlackOverAllScore, p.White_Diceroll_Counter, p.Black_Diceroll_Counter,
            p.White_Double_Offer_Counter, p.Black_Double_Offer_Counter));
    }

    [Theory]
    [InlineData("mode=1", true)]
    [InlineData("mode=2", false)]
    [InlineData("", true)]
    public void Two_persons_at_one_machine_take_the_robot_out_of_the_game(string settings, bool robot)
    {
        Assert.Equal(robot, Table.Open(settings: settings).Player.Black_Bot);
    }
}
