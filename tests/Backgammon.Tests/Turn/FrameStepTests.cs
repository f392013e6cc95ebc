/*
 * Checks what the board does on its own as frames pass: it pulses the movable coins, keeps the
 * borne-off coins untouchable while a side bears off, and takes the remove-dice alarm down once a
 * side has fifteen coins off. Each test builds a table from a position string, forces one piece of
 * state by hand, lets the host run and reads the scene back.
 */
using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

public class FrameStepTests
{
    /// <summary>
    /// The two plain Black rows differ only in mode: Black's coin stays still in mode=1 and pulses
    /// in mode=2. With thirteen coins off, the two left on the board still pulse.
    /// </summary>
    [Theory]
    // position, settings, flashing switched off by a touch, whether the movable coin pulses
    [InlineData("W0x2 B23x2 5-2 white", "", false, true)]
    [InlineData("W0x2 B23x2 5-2 white", "legalmoves=0", false, false)]
    [InlineData("W0x2 B23x2 5-2 white", "", true, false)]
    [InlineData("W0x2 B23x2 5-2 black", "mode=1", false, false)]
    [InlineData("W0x2 B23x2 5-2 black", "mode=2", false, true)]
    [InlineData("W0x2 B23x2 Woff13 5-2 white", "", false, true)]
    public void The_movable_coins_pulse_on_a_persons_turn_while_the_setting_is_on(string position, string settings, bool touched, bool pulses)
    {
        var t = Table.Open(settings: settings);
        t.Set(position);
        t.Board.FindLegalTowers();
        t.Board.CoinDefaultColor = touched;

        t.Host.RunFor(0.5);

        var coin = t.Scene.Get(t.Player.player_number == 1 ? "W1" : "B1");
        var flash = t.Player.player_number == 1 ? t.Board.WhiteFlashMaterial : t.Board.BlackFlashMaterial;
        Assert.Equal(pulses, coin.GetComponent<MeshRenderer>()!.Material == flash);
    }

    [Fact]
    public void No_coin_pulses_once_a_side_has_borne_off_all_fifteen()
    {
        var t = Table.Open("Woff15 B23x2 5-2 black mode=2");
        t.Board.FindLegalTowers();

        t.Host.RunFor(0.5);

        // White has the fifteen coins off, yet Black's coin on Black's turn is checked: one
        // finished side stops the pulse for the other too.
        Assert.Same(t.Board.BlackCoinDefultColor, t.Scene.Get("B1").GetComponent<MeshRenderer>()!.Material);
    }

    [Theory]
    [InlineData("W20x10 Woff5 B0x2 5-2 white", "White", true)]
    [InlineData("B3x10 Boff5 W23x2 5-2 black mode=2", "Black", true)]
    [InlineData("B3x10 Boff5 W23x2 5-2 black mode=1", "Black", false)]
    public void The_borne_off_coins_stay_out_of_reach_every_frame_while_the_side_bears_off(string position, string side, bool locked)
    {
        var t = Table.Open(position);
        t.Player.BearOutPossible(side);
        var tray = side == "White" ? t.Player.White_beardout_Coin : t.Player.Black_Beardout_coins;
        foreach (var coin in tray.OfType<SceneObject>())
        {
            // Made touchable first, so that a locked coin afterwards can only be the work of the
            // single frame run next.
            coin.SetTouchable(true);
        }

        t.Host.RunFrames(1);

        Assert.All(tray.OfType<SceneObject>(), c => Assert.Equal(!locked, c.IsTouchable()));
    }

    [Theory]
    [InlineData("Woff15 B23x2 white", true)]
    [InlineData("Boff15 W0x2 black", true)]
    [InlineData("W0x2 B23x2 white", false)]
    public void At_the_end_of_a_game_the_remove_dice_alarm_is_taken_down(string position, bool gameOver)
    {
        var t = Table.Open(position);
        // Flag and alarms are raised by hand, so the row without a finished side must find them
        // still up.
        t.Player.removeDice = true;
        Backgammon.Board.ShowRemoveDiceAlarms();

        t.Host.RunFrames(1);

        Assert.Equal(!gameOver, t.Player.removeDice);
        Assert.Equal(!gameOver, t.DiceRoll.dice1RemoveDiceAlarm!.ActiveSelf);
        Assert.Equal(!gameOver, t.DiceRoll.dice2RemoveDiceAlarm!.ActiveSelf);
    }
}
