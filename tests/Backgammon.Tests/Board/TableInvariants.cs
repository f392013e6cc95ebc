using System.Globalization;

namespace Backgammon.Tests.BoardTests;

/// <summary>
/// What must hold of a table, each fault in words that name the checker, the place and the numbers: where the
/// checkers are in the model (board grid, bars, trays), the counts that follow from the model, and, once nothing moves,
/// where the checkers rest on the screen.
/// </summary>
internal sealed class TableInvariants(Backgammon.Board board, Player player)
{
    /// <summary>How far a resting checker may stand from its place: a quarter of its radius, which nobody sees.</summary>
    private const float RestTolerance = TableGeometry.CheckerRadius / 4;

    /// <summary>
    /// Each side's checkers are in the model exactly once (as many as the position put in play), no point mixes colours
    /// or has a gap, and each bar and tray holds its own side's checkers only. <paramref name="inHand"/> is a checker a
    /// move has lifted out of the model and not yet put down; it counts as in play.
    /// </summary>
    public List<string> PlaceFaults(int whiteInPlay = 15, int blackInPlay = 15, SceneObject? inHand = null)
    {
        var faults = new List<string>();
        var seen = new Dictionary<SceneObject, string>();
        void Count(SceneObject coin, string where)
        {
            if (!seen.TryAdd(coin, where))
            {
                faults.Add($"{coin.Name} is both {seen[coin]} and {where}");
            }
        }

        for (var tower = 0; tower < 24; tower++)
        {
            var tag = board.boardArray[tower, 0].Tag;
            for (var slot = 0; slot < 15; slot++)
            {
                var cell = board.boardArray[tower, slot];
                if (cell == board.blank)
                {
                    continue;
                }

                if (slot > 0 && board.boardArray[tower, slot - 1] == board.blank)
                {
                    faults.Add($"tower {tower} has a gap below slot {slot}");
                }

                if (cell.Tag != tag)
                {
                    faults.Add($"tower {tower} mixes colours: {cell.Name} in slot {slot}, {board.boardArray[tower, 0].Name} in slot 0");
                }

                Count(cell, $"on tower {tower}");
            }
        }

        foreach (var (side, bar, tray) in Sides())
        {
            foreach (var (places, word) in new[] { (bar, "bar"), (tray, "tray") })
            {
                for (var entry = 0; entry < places.Length; entry++)
                {
                    if (places[entry] is not { } coin)
                    {
                        continue;
                    }

                    if (coin.Tag != Tag(side))
                    {
                        faults.Add($"{side}'s {word} holds {coin.Name} in entry {entry}");
                    }

                    Count(coin, $"on {side}'s {word} (entry {entry})");
                }
            }
        }

        foreach (var (coins, side, inPlay) in new[] { (board.WhiteCoinsContainer, "White", whiteInPlay), (board.BlackCoinsContainer, "Black", blackInPlay) })
        {
            var missing = coins.Where(c => !seen.ContainsKey(c) && c != inHand).ToList();
            var found = coins.Length - missing.Count;
            if (found != inPlay)
            {
                // With all fifteen in play, the checkers missing can be named.
                var nowhere = inPlay == 15 && missing.Count > 0 ? $" ({string.Join(", ", missing.Select(c => c.Name))} nowhere)" : "";
                faults.Add($"{found} {side} coins are in the game, not {inPlay}{nowhere}");
            }
        }

        return faults;
    }

    /// <summary>The counts follow the model: the borne-off counts are the trays' checkers, the pip counts the position's.</summary>
    public List<string> CountFaults()
    {
        var faults = new List<string>();
        foreach (var (side, _, tray) in Sides())
        {
            var inTray = tray.Count(c => c != null);
            var borneOff = side == "White" ? player.W_win : player.B_win;
            if (inTray != borneOff)
            {
                faults.Add($"{side} has {inTray} coins in the tray but counts {borneOff} borne off");
            }
        }

        var (white, black) = PositionPips();
        if (white != player.white_coin_move_counter || black != player.black_coin_move_counter)
        {
            faults.Add($"pip counts {player.white_coin_move_counter}/{player.black_coin_move_counter}, position {white}/{black}");
        }

        return faults;
    }

    /// <summary>The pip counts shown over the table are the pip counts kept.</summary>
    public List<string> LabelFaults(DataManager menus)
    {
        var faults = new List<string>();
        foreach (var (side, label, count) in new[]
                 {
                     ("White", menus.whiteMoveCounterTxt, player.white_coin_move_counter),
                     ("Black", menus.blackMoveCounterTxt, player.black_coin_move_counter),
                 })
        {
            var kept = count.ToString(CultureInfo.InvariantCulture);
            if (label != null && label.Content != kept)
            {
                faults.Add($"{side}'s pip count shows '{label.Content}', the count kept is {kept}");
            }
        }

        return faults;
    }

    /// <summary>Every checker on the board stands at the slot the grid gives it and is drawn.</summary>
    public List<string> BoardRestFaults()
    {
        var faults = new List<string>();
        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15 && board.boardArray[tower, slot] != board.blank; slot++)
            {
                var coin = board.boardArray[tower, slot];
                faults.AddRange(RestFaults(coin, player.All_Possible_Coin_Positions[tower * 15 + slot], $"slot {slot} of tower {tower}"));
            }
        }

        return faults;
    }

    /// <summary>
    /// Every checker on a bar stands at its entry's bar place and is drawn; in a tray, the borne-off checkers are shown
    /// by the tray pieces of their entries (the checker itself is no longer drawn) and no other tray piece is shown.
    /// </summary>
    public List<string> BarAndTrayRestFaults()
    {
        var faults = new List<string>();
        foreach (var (side, bar, tray) in Sides())
        {
            var barPlaces = side == "White" ? player.White_burn_points : player.Black_burn_points;
            for (var entry = 0; entry < bar.Length; entry++)
            {
                if (bar[entry] is { } coin)
                {
                    faults.AddRange(entry < barPlaces.Length
                        ? RestFaults(coin, barPlaces[entry], $"entry {entry} of {side}'s bar")
                        : [$"{coin.Name} holds entry {entry} of {side}'s bar, which has no place"]);
                }
            }

            var pieces = side == "White" ? player.White_Bearout_points : player.Black_Bearout_points;
            for (var entry = 0; entry < tray.Length; entry++)
            {
                var piece = entry < pieces.Length ? pieces[entry].GetComponent<MeshRenderer>() : null;
                if (tray[entry] is { } coin)
                {
                    if (piece is not { Enabled: true })
                    {
                        faults.Add($"{coin.Name} holds entry {entry} of {side}'s tray, but that tray piece is not shown");
                    }

                    if (coin.GetComponent<MeshRenderer>() is { Enabled: true })
                    {
                        faults.Add($"{coin.Name} is in {side}'s tray but is still drawn, at {Where(coin.Position)}");
                    }
                }
                else if (piece is { Enabled: true })
                {
                    faults.Add($"entry {entry} of {side}'s tray is empty, but its tray piece is shown");
                }
            }
        }

        return faults;
    }

    /// <summary>White's and Black's pips as the model's position counts them: a checker on the bar is 25 pips.</summary>
    public (int White, int Black) PositionPips()
    {
        var white = 25 * player.Container_Of_WC_burnt.Count(c => c != null);
        var black = 25 * player.Container_Of_BC_burnt.Count(c => c != null);
        for (var tower = 0; tower < 24; tower++)
        {
            for (var slot = 0; slot < 15 && board.boardArray[tower, slot] != board.blank; slot++)
            {
                if (board.boardArray[tower, slot].Tag == "White_coin")
                {
                    white += 24 - tower;
                }
                else
                {
                    black += tower + 1;
                }
            }
        }

        return (white, black);
    }

    private static IEnumerable<string> RestFaults(SceneObject coin, SceneObject place, string where)
    {
        var distance = Vector3.Distance(coin.Position, place.Position);
        if (distance > RestTolerance)
        {
            yield return $"{coin.Name} holds {where} but stands {distance.ToString("0.00", CultureInfo.InvariantCulture)} away from it, at {Where(coin.Position)}";
        }

        if (coin.GetComponent<MeshRenderer>() is not { Enabled: true })
        {
            yield return $"{coin.Name} holds {where} but is not drawn";
        }
    }

    private (string Side, SceneObject?[] Bar, SceneObject?[] Tray)[] Sides() =>
    [
        ("White", player.Container_Of_WC_burnt, player.White_beardout_Coin),
        ("Black", player.Container_Of_BC_burnt, player.Black_Beardout_coins),
    ];

    private static string Tag(string side) => side == "White" ? "White_coin" : "Black_coin";

    private static string Where(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})");
}
