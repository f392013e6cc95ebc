/*
 * Checks which coins pulse to show that they can move, how the pulse's colour changes with game
 * time and how a coin gets its normal look back. The tests do not run the survey of possible
 * moves; they write its results into the board's lists and counters and then call
 * FlashTouchableCoins. CoinDefaultColor links the two: false lets the flashing run, and the call
 * sets it to true once nothing is left to flash. A coin is judged to flash by the material it
 * wears.
 */
namespace Backgammon.Tests.BoardTests;

public class FlashingTests
{
    /// <summary>
    /// The colour goes up for one second and down for the next, so 0.5 and 1.5 seconds both give
    /// the halfway colour and 2.0 is back at the start.
    /// </summary>
    [Theory]
    [InlineData("white", 0.5, 0.5f)]
    [InlineData("white", 1.0, 1.0f)]
    [InlineData("white", 1.5, 0.5f)]
    [InlineData("white", 2.0, 0.0f)]
    [InlineData("black", 0.5, 0.5f)]
    [InlineData("black", 1.0, 1.0f)]
    public void The_flash_colour_runs_from_the_sides_off_colour_to_its_on_colour_and_back_every_two_seconds(string side, double seconds, float fraction)
    {
        var white = side == "white";
        var table = Table.Open($"W0x2 B23x2 5-2 {side}");
        var board = table.Board;
        board.LstoppositeDiceTowers.Add(white ? 0 : 23);
        board.CoinDefaultColor = false;

        // Opening the table may already have used some game time, so only the remainder is run and
        // the clock stops at the wanted second.
        table.Host.RunFor(seconds - table.Host.Clock.GameTime);
        board.FlashTouchableCoins();

        var expected = white
            ? Color.Lerp(board.White_flash_off, board.White_flash_on, fraction)
            : Color.Lerp(board.Black_flash_off, board.Black_flash_on, fraction);
        var flash = white ? board.WhiteFlashMaterial : board.BlackFlashMaterial;
        AssertColour(expected, board.lerpedColor);
        AssertColour(expected, flash.Color);
        // The flash goes to the top coin of the tower, the second of the two. It must wear the
        // shared flash material itself, since that is the one whose colour is being changed.
        Assert.Same(flash, Look(table.Scene.Get(white ? "W1" : "B1")));
        // The glow rises with the pulse, so it is gone at its low point.
        var glow = flash.EmissionColor.R + flash.EmissionColor.G + flash.EmissionColor.B;
        Assert.Equal(fraction == 0, glow < 1e-3f);
    }

    /// <summary>
    /// The dice choose which survey counts: with 5-2 the doubles list is ignored, and with 3-3 the
    /// two-dice list is. A coin on the bar flashes instead of any tower's coin, and with the whole
    /// side at home the bear-off results replace the tower lists. A tower held by the opponent is
    /// passed over, so "0 5" lights only W1. The last row holds only towers off the board: nothing
    /// flashes, yet flashing stays on because the list is not empty.
    /// </summary>
    [Theory]
    // position, doubles survey, two-dice survey, bear-off survey, bear-off tower with doubles, board moves, bear-off moves, coins flashing, flashing still on
    [InlineData("W0x2 W11x3 B5x2 B12x3 5-2", "0", "0 11", "", 0, 1, -1, "W1 W4", true)]
    [InlineData("W0x2 W11x3 B5x2 B12x3 5-2", "0", "", "", 0, 1, -1, "", false)]
    [InlineData("W0x2 W11x3 B5x2 B12x3 5-2", "", "0 5", "", 0, 1, -1, "W1", true)]
    [InlineData("W0x2 W11x3 B5x2 B12x3 3-3", "11", "0", "", 0, 1, -1, "W4", true)]
    [InlineData("W0x2 W11x3 B5x2 B12x3 3-3", "", "0", "", 0, 1, -1, "", false)]
    [InlineData("W0x2 W11x3 B5x2 B12x3 5-2 black", "", "5 12", "", 0, 1, -1, "B1 B4", true)]
    [InlineData("W0x2 Wbar1 B5x2 5-2", "", "0", "", 0, 1, -1, "W2", true)]
    [InlineData("W0x2 B5x2 Bbar1 5-2 black", "", "5", "", 0, 1, -1, "B2", true)]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "18", "21", 0, 2, 1, "W1", true)]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "18", "21", 0, 0, 1, "W1", true)]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "18", "", 0, 0, 1, "", false)]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "18", "21", 0, 0, 0, "", false)]
    [InlineData("W21x2 W18x13 B0x2 4-4", "18", "18", "18", 21, 1, 1, "W1", true)]
    [InlineData("W21x2 W18x13 B0x2 4-4 spent=0,1,2,3", "", "", "", 21, 1, 1, "", false)]
    [InlineData("B2x2 B5x13 W23x2 6-5 black", "", "5", "2", 0, 1, 1, "B1", true)]
    [InlineData("B2x2 B5x13 W23x2 4-4 black", "", "", "", 2, 1, 1, "B1", true)]
    [InlineData("W0x2 W11x3 B5x2 5-2", "", "-1 24", "", 0, 1, -1, "", true)]
    public void The_coins_the_survey_found_flash_and_flashing_stops_when_nothing_can_move(
        string position, string evenTowers, string oppositeTowers, string bearOffTowers, int evenBearOffTower,
        int playerMoves, int bearOutMoves, string flashing, bool stillOn)
    {
        var table = Table.Open(position);
        var board = table.Board;
        Survey(table, evenTowers, oppositeTowers, bearOffTowers, evenBearOffTower, playerMoves, bearOutMoves);

        board.FlashTouchableCoins();

        Assert.Equal(Names(flashing), Flashing(table));
        Assert.Equal(!stillOn, board.CoinDefaultColor);
    }

    /// <summary>
    /// Each row first makes one coin flash and then stops it in one of three ways, covering the
    /// different surveys a coin can come from. The look has to be restored for the coin that was
    /// lit, whichever list or field named it.
    /// </summary>
    [Theory]
    // position, doubles survey, two-dice survey, bear-off survey, bear-off tower with doubles, how it stops, the coin
    [InlineData("W0x2 W11x3 B5x2 5-2", "", "11", "", 0, "touch", "W4")]
    [InlineData("W0x2 B12x3 B5x2 5-2 black", "", "12", "", 0, "touch", "B2")]
    [InlineData("W0x2 W11x3 B5x2 3-3", "11", "", "", 0, "touch", "W4")]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "", "21", 0, "touch", "W1")]
    [InlineData("W21x2 W18x13 B0x2 4-4", "", "", "", 21, "last use spent", "W1")]
    [InlineData("B2x2 B5x13 W23x2 4-4 black", "", "", "", 2, "last use spent", "B1")]
    [InlineData("W21x2 W18x13 B0x2 6-5", "", "", "21", 0, "no move left", "W1")]
    public void A_coin_that_flashed_wears_its_sides_normal_look_once_flashing_stops(
        string position, string evenTowers, string oppositeTowers, string bearOffTowers, int evenBearOffTower, string stop, string coin)
    {
        var table = Table.Open(position);
        var board = table.Board;
        Survey(table, evenTowers, oppositeTowers, bearOffTowers, evenBearOffTower, playerMoves: 1, bearOutMoves: 1);
        board.FlashTouchableCoins();
        Assert.Equal([coin], Flashing(table));

        switch (stop)
        {
            case "touch":
                board.CoinDefaultColor = true;
                break;
            case "last use spent":
                // The fourth use is the last of a doubles roll, and marking it spent is enough to
                // stop the flashing even though the first three are still marked free here.
                table.Player.DiceCheck[3] = true;
                break;
            case "no move left":
                board.NumOfPlayerMoves = board.NumOfBearOutMoves = 0;
                break;
        }

        board.FlashTouchableCoins();

        Assert.Empty(Flashing(table));
        Assert.True(board.CoinDefaultColor);
        Assert.Same(coin[0] == 'W' ? board.WhiteCoinDefultColor : board.BlackCoinDefultColor, Look(table.Scene.Get(coin)));
    }

    [Theory]
    // White's bar entry named as the top: empty, below the bar, beyond the bar
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(15)]
    public void With_no_coin_at_the_top_of_the_bar_the_coin_found_before_keeps_flashing(int top)
    {
        // W0 and W1 stand on the tower, so the coin on the bar is W2. One coin puts the top at
        // index 0, which makes 1 an empty entry.
        var table = Table.Open("W0x2 Wbar1 B5x2 5-2");
        var board = table.Board;
        board.CoinDefaultColor = false;
        // This first call must find W2 while the number is still right, because the second one has
        // only the remembered coin to fall back on.
        board.FlashTouchableCoins();
        Assert.Equal("W2", board.Last_Burnt_Coin?.Name);

        table.Player.Num_Of_WC_Burnt = top;
        board.FlashTouchableCoins();

        Assert.Equal("W2", board.Last_Burnt_Coin?.Name);
        Assert.Equal(["W2"], Flashing(table));
    }

    /// <summary>
    /// Stands in for the survey of moves. The bear-off flag is still worked out from the coins, so
    /// a row tests bearing off only if its side is wholly at home. The towers are added to the
    /// lists, not put in place of old ones, so call it once on a newly opened table.
    /// </summary>
    private static void Survey(Table table, string evenTowers, string oppositeTowers, string bearOffTowers, int evenBearOffTower, int playerMoves, int bearOutMoves)
    {
        var board = table.Board;
        table.Player.BearOutPossible(table.Player.Who);
        board.LstevenDiceTowers.AddRange(Towers.Parse(evenTowers));
        board.LstoppositeDiceTowers.AddRange(Towers.Parse(oppositeTowers));
        board.LstoppositeDiceBearOut.AddRange(Towers.Parse(bearOffTowers));
        board.evenDiceNumBearOut = evenBearOffTower;
        board.NumOfPlayerMoves = playerMoves;
        board.NumOfBearOutMoves = bearOutMoves;
        board.CoinDefaultColor = false;
    }

    /// <summary>The coins wearing either side's flash material, by name.</summary>
    private static string[] Flashing(Table table)
    {
        // Both sides are searched, so a coin of the wrong colour that flashes fails the test as
        // well. The names are sorted by character code, as the expected names are, or the two
        // arrays could differ in order alone.
        var board = table.Board;
        return board.WhiteCoinsContainer.Concat(board.BlackCoinsContainer)
            .Where(c => Look(c) == board.WhiteFlashMaterial || Look(c) == board.BlackFlashMaterial)
            .Select(c => c.Name)
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    private static Material Look(SceneObject coin) => coin.GetComponent<MeshRenderer>()!.Material;


    private static string[] Names(string names) => names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Three decimals leave room for rounding in the clock and the blend.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
