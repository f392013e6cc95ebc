using Backgammon.Tests.BoardTests;

namespace Backgammon.Tests.TurnTests;

/// <summary>A resignation as a person makes one at the table: through the menu's Resign entry and the choice of kind.</summary>
internal static class Resigning
{
    private static readonly string[] KindButtons = ["ResignSingle", "ResignGammon", "ResignBackgammon"];

    /// <summary>Opens the menu, presses Resign, then the button of <paramref name="kind"/> (1 to 3).</summary>
    public static void Resign(this Table t, int kind)
    {
        t.OpenResignPanel();
        t.Host.Click(t.Scene.Get(KindButtons[kind - 1]));
    }

    /// <summary>Opens the menu and presses Resign.</summary>
    public static void OpenResignPanel(this Table t)
    {
        t.Menus.ShowMenuPanel();
        t.Host.Click(t.Scene.Get("MenuResign"));
    }

    /// <summary>Two people: White bears off its last checker and the score panel comes up.</summary>
    public static Table GameWonByWhite()
    {
        var t = Table.OpenTurn("W23 Woff14 B5x5 Boff1 1-2", "mode=2");
        t.BearOffTheLastCoin(23);
        return t;
    }

    /// <summary>What a person sees of the game's state: the checkers, the side to move, its dice and their uses, the turn.</summary>
    public static string State(this Table t)
    {
        var p = t.Player;
        return $"{TableCount.Read(t.Board, p)} side {p.player_number} dice {p.Dice_number[0]}-{p.Dice_number[1]} "
            + $"spent {string.Join(",", p.DiceCheck)} cube {p.num_double} turn '{p.TurnName}' take {p.removeDice} over {p.GameOver}";
    }
}
