using System.Globalization;

namespace Backgammon;

/// <summary>
/// Sets up a game position from a short description, for trying out and checking positions. Words, separated by
/// blanks; case is ignored except in the names of settings:
/// <list type="bullet">
/// <item><c>W18x5</c>, <c>B5</c>: coins of White or Black on a tower (count 1 when no <c>x</c>);</item>
/// <item><c>Wbar2</c>, <c>Boff3</c>: coins on a side's bar or in its tray;</item>
/// <item><c>start</c>: the starting position (further coin words are added to it);</item>
/// <item><c>6-5</c>: the dice of the turn; <c>spent=0,2</c>: die uses already spent;</item>
/// <item><c>white</c>, <c>black</c>: the side to move (White when not given);</item>
/// <item><c>select=18</c>, <c>select=bar</c>: the coin the side to move has picked up;</item>
/// <item><c>key=value</c>: a setting; <c>mode=2</c> also takes the robot out of the game and <c>mode=1</c> puts it in.</item>
/// </list>
/// Coins a description does not place stay out of the game, under the table.
/// </summary>
public static class PositionSetup
{
    /// <summary>
    /// Applies <paramref name="description"/> to the running table; returns whether it picks up a coin. A description
    /// it cannot read, or a position the table cannot hold, throws <see cref="FormatException"/> with the reason and
    /// leaves the table as it was.
    /// </summary>
    public static bool Apply(Scene scene, string description)
    {
        var position = Parse(description);
        var board = Board.BoardClass ?? throw new InvalidOperationException("The table is not running.");
        var player = Player.PlayerClass ?? throw new InvalidOperationException("The table is not running.");
        foreach (var (key, value) in position.Settings)
        {
            scene.Services.Prefs.SetInt(key, value);
            if (key == "mode")
            {
                player.Black_Bot = value != 2;
            }

            // The table hid the cube as it opened if the cube was off then.
            if (key == "dblcube")
            {
                player.doubleCube.SetActive(value == 1);
            }
        }

        PlaceCoins(board, player, position);
        SetDice(player, position);
        SetSide(board, player, position, personMovesBlack: scene.Services.Prefs.GetInt("mode") == 2);
        if (position.Die1 > 0)
        {
            DiceRoll.DiceRollClass?.LayDice(position.Die1, position.Die2, position.WhiteToMove);
        }

        player.white_coin_move_counter = Pips(board, white: true) + 25 * Count(player.Container_Of_WC_burnt);
        player.black_coin_move_counter = Pips(board, white: false) + 25 * Count(player.Container_Of_BC_burnt);

        // The checkers came here without a play: the game's record starts afresh from them.
        var checkers = TableCount.Read(board, player);
        GameRecorder.RecorderClass?.SetUp(position.Die1 > 0 ? (position.WhiteToMove, position.Die1, position.Die2, checkers) : null);
        return position.Select != null;
    }

    /// <summary>The counts of the checkers <paramref name="description"/> places; throws <see cref="FormatException"/> as <see cref="Apply"/> does.</summary>
    public static TableCount CountOf(string description)
    {
        var d = Parse(description);
        var towers = new int[24];
        foreach (var (white, tower, count) in d.Towers)
        {
            towers[tower] += white ? count : -count;
        }

        return new TableCount(towers, d.Bar[0], d.Bar[1], d.Off[0], d.Off[1]);
    }

    /// <summary>Why <paramref name="description"/> cannot be read, or null when it can.</summary>
    public static string? Problem(string description)
    {
        try
        {
            Parse(description);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    private sealed class Description
    {
        public readonly List<(bool White, int Tower, int Count)> Towers = new();
        public readonly List<(string Key, int Value)> Settings = new();
        public readonly int[] Bar = new int[2];
        public readonly int[] Off = new int[2];
        public readonly List<int> Spent = new();
        public bool Start;
        public int Die1;
        public int Die2;
        public bool WhiteToMove = true;
        public string? Select;
    }

    private static Description Parse(string description)
    {
        var d = new Description();
        foreach (var raw in description.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!ReadWord(d, raw))
            {
                throw new FormatException($"Cannot read '{raw}' in the position '{description}'.");
            }
        }

        if (d.Start)
        {
            d.Towers.InsertRange(0, StartingPosition.Towers.Select(t => (White: t.Coins[0][0] == 'W', t.Tower, Count: t.Coins.Length)));
        }

        Check(d);
        return d;
    }

    /// <summary>Refuses a position the table cannot hold, before anything on the table is changed.</summary>
    private static void Check(Description d)
    {
        var counts = new int[24];
        var white = new bool[24];
        var total = new[] { d.Bar[0] + d.Off[0], d.Bar[1] + d.Off[1] };
        foreach (var (isWhite, tower, count) in d.Towers)
        {
            if (counts[tower] > 0 && white[tower] != isWhite)
            {
                throw new FormatException($"Tower {tower} cannot hold coins of both sides.");
            }

            white[tower] = isWhite;
            counts[tower] += count;
            total[isWhite ? 0 : 1] += count;
            if (counts[tower] > 15)
            {
                throw new FormatException($"Tower {tower} cannot hold more than 15 coins.");
            }
        }

        for (var side = 0; side < 2; side++)
        {
            if (total[side] > 15)
            {
                throw new FormatException($"The position has more than 15 {(side == 0 ? "White" : "Black")} coins.");
            }
        }

        var toMove = d.WhiteToMove ? 0 : 1;
        if (d.Select == "bar" && d.Bar[toMove] == 0)
        {
            throw new FormatException("select=bar needs a coin on the bar of the side to move.");
        }

        if (d.Select is { } picked && picked != "bar")
        {
            var tower = int.Parse(picked, CultureInfo.InvariantCulture);
            if (counts[tower] == 0 || white[tower] != d.WhiteToMove)
            {
                throw new FormatException($"select={tower} needs a coin of the side to move on tower {tower}.");
            }
        }
    }

    private static bool ReadWord(Description d, string raw)
    {
        // Settings keep the case of their names; everything else may be written in either case.
        var equals = raw.IndexOf('=');
        if (equals > 0)
        {
            return ReadSetting(d, raw[..equals], raw[(equals + 1)..].ToLowerInvariant());
        }

        var word = raw.ToLowerInvariant();
        switch (word)
        {
            case "start":
                d.Start = true;
                return true;
            case "white":
                d.WhiteToMove = true;
                return true;
            case "black":
                d.WhiteToMove = false;
                return true;
        }

        var dash = word.IndexOf('-');
        if (dash > 0)
        {
            return Die(word[..dash], out d.Die1) && Die(word[(dash + 1)..], out d.Die2);
        }

        if (word[0] is not ('w' or 'b'))
        {
            return false;
        }

        var side = word[0] == 'w' ? 0 : 1;
        var rest = word[1..];
        if (rest.StartsWith("bar", StringComparison.Ordinal) || rest.StartsWith("off", StringComparison.Ordinal))
        {
            if (!Number(rest[3..], 0, 15, out var n))
            {
                return false;
            }

            (rest[0] == 'b' ? d.Bar : d.Off)[side] = n;
            return true;
        }

        var times = rest.IndexOf('x');
        var count = 1;
        if (!Number(times < 0 ? rest : rest[..times], 0, 23, out var tower) || (times >= 0 && !Number(rest[(times + 1)..], 1, 15, out count)))
        {
            return false;
        }

        d.Towers.Add((side == 0, tower, count));
        return true;
    }

    private static bool ReadSetting(Description d, string key, string value)
    {
        if (key.Equals("select", StringComparison.OrdinalIgnoreCase))
        {
            d.Select = value;
            return value == "bar" || Number(value, 0, 23, out _);
        }

        if (key.Equals("spent", StringComparison.OrdinalIgnoreCase))
        {
            foreach (var use in value.Split(','))
            {
                if (!Number(use, 0, 3, out var k))
                {
                    return false;
                }

                d.Spent.Add(k);
            }

            return true;
        }

        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
        {
            return false;
        }

        d.Settings.Add((key, v));
        return true;
    }

    private static bool Die(string text, out int value) => Number(text, 1, 6, out value);

    private static bool Number(string text, int low, int high, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= low && value <= high;

    private static void PlaceCoins(Board board, Player player, Description d)
    {
        board.ClearBoard();

        Array.Clear(player.Container_Of_WC_burnt);
        Array.Clear(player.Container_Of_BC_burnt);
        Array.Clear(player.White_beardout_Coin);
        Array.Clear(player.Black_Beardout_coins);

        // Each side's coins are given out in their container's order: the towers first, then the bar, then the tray.
        var taken = new int[2];
        PlaceOnTowers(board, player, d, taken);
        for (var side = 0; side < 2; side++)
        {
            var coins = side == 0 ? board.WhiteCoinsContainer : board.BlackCoinsContainer;
            foreach (var coin in coins)
            {
                Draw(coin, true);
            }

            PlaceOnBar(player, side, d.Bar[side], coins, ref taken[side]);
            PlaceInTray(player, side, d.Off[side], coins, ref taken[side]);

            // The coins the position does not use wait out of sight.
            for (var k = taken[side]; k < coins.Length; k++)
            {
                coins[k].Position = player.Trf_XForm.Position;
            }
        }

        player.Num_Of_WC_Burnt = Math.Max(0, d.Bar[0] - 1);
        player.Num_Of_BC_Burnt = Math.Max(0, d.Bar[1] - 1);
        player.W_win = d.Off[0];
        player.B_win = d.Off[1];
    }

    private static void PlaceOnTowers(Board board, Player player, Description d, int[] taken)
    {
        foreach (var (white, tower, count) in d.Towers)
        {
            var side = white ? 0 : 1;
            var coins = white ? board.WhiteCoinsContainer : board.BlackCoinsContainer;
            for (var i = 0; i < count; i++)
            {
                var slot = board.IndexOfCoinInSelectedTower(tower) + 1;
                var coin = coins[taken[side]++];
                board.boardArray[tower, slot] = coin;
                coin.Position = player.All_Possible_Coin_Positions[tower * 15 + slot].Position;
                coin.Rotation = Quaternion.Identity;
            }
        }
    }

    private static void PlaceOnBar(Player player, int side, int count, SceneObject[] coins, ref int taken)
    {
        var bar = side == 0 ? player.Container_Of_WC_burnt : player.Container_Of_BC_burnt;
        var places = side == 0 ? player.White_burn_points : player.Black_burn_points;
        for (var entry = 0; entry < count; entry++)
        {
            var coin = coins[taken++];
            bar[entry] = coin;
            coin.Position = places[entry].Position;
            coin.Rotation = Quaternion.Identity;
        }
    }

    /// <summary>A borne-off coin is hidden in the tray; the tray piece of its place is drawn instead.</summary>
    private static void PlaceInTray(Player player, int side, int count, SceneObject[] coins, ref int taken)
    {
        var tray = side == 0 ? player.White_beardout_Coin : player.Black_Beardout_coins;
        var places = side == 0 ? player.White_Bearout_points : player.Black_Bearout_points;
        for (var entry = 0; entry < places.Length; entry++)
        {
            Draw(places[entry], entry < count);
        }

        for (var entry = 0; entry < count; entry++)
        {
            var coin = coins[taken++];
            tray[entry] = coin;
            coin.Position = places[entry].Position;
            coin.Rotation = places[entry].Rotation;
            Draw(coin, false);
        }
    }

    private static void Draw(SceneObject o, bool drawn)
    {
        if (o.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = drawn;
        }
    }

    private static void SetDice(Player player, Description d)
    {
        Array.Clear(player.Dice_number);
        Array.Clear(player.DiceCheck);
        player.even_dice = player.opposite_dice = false;
        if (d.Die1 == 0)
        {
            return;
        }

        player.Dice_number[0] = d.Die1;
        player.Dice_number[1] = d.Die2;
        if (d.Die1 == d.Die2)
        {
            player.even_dice = true;
            player.Dice_number[2] = player.Dice_number[3] = d.Die1;
            player.Dice_number[4] = 2 * d.Die1;
            player.Dice_number[5] = 3 * d.Die1;
            player.Dice_number[6] = 4 * d.Die1;
        }
        else
        {
            player.opposite_dice = true;
            player.Dice_number[2] = d.Die1 + d.Die2;
        }

        foreach (var use in d.Spent)
        {
            player.DiceCheck[use] = true;
        }
    }

    private static void SetSide(Board board, Player player, Description d, bool personMovesBlack)
    {
        player.player_number = d.WhiteToMove ? 1 : 2;
        player.Who = d.WhiteToMove ? "White" : "Black";
        var bar = d.WhiteToMove ? player.Container_Of_WC_burnt : player.Container_Of_BC_burnt;
        player.playerHasBurntCoin = bar[0] != null;

        var own = d.WhiteToMove ? board.WhiteCoinsContainer : board.BlackCoinsContainer;
        var other = d.WhiteToMove ? board.BlackCoinsContainer : board.WhiteCoinsContainer;

        // Against the robot Black's checkers are its own: a person's touch never picks one up.
        var personMoves = d.WhiteToMove || personMovesBlack;
        foreach (var coin in own)
        {
            coin.SetTouchable(personMoves);
        }

        foreach (var coin in other)
        {
            coin.SetTouchable(false);
        }

        // As at the start of a turn, a coin of the side to move is picked up so that the board knows whose landing it judges.
        player.SelectedCoin = own[1];
        if (d.Select == "bar")
        {
            player.SelectedCoin = bar[d.WhiteToMove ? player.Num_Of_WC_Burnt : player.Num_Of_BC_Burnt];
        }
        else if (d.Select != null)
        {
            var tower = int.Parse(d.Select, CultureInfo.InvariantCulture);
            var top = board.IndexOfCoinInSelectedTower(tower);
            player.SelectedTowerNumber = tower;
            player.Coin_Index = top;
            player.SelectedCoin = board.boardArray[tower, top];
        }
    }

    private static int Pips(Board board, bool white)
    {
        var pips = 0;
        for (var tower = 0; tower < 24; tower++)
        {
            if (board.boardArray[tower, 0].Tag == CoinTags.Of(white))
            {
                pips += (board.IndexOfCoinInSelectedTower(tower) + 1) * TablePosition.PointOf(tower, white);
            }
        }

        return pips;
    }

    private static int Count(SceneObject?[] entries) => entries.Count(e => e != null);
}
