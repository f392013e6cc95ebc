namespace Backgammon.Tests.ChaosTests;

/// <summary>The game table running in a host once its components have started; see <see cref="Of"/>.</summary>
internal sealed record ChaosTable(Scene Scene, Backgammon.Board Board, Player Player, DataManager Menus, DiceRoll Dice)
{
    /// <summary>The table now running, or null in the main menu and while the table's components have yet to start.</summary>
    public static ChaosTable? Of(HeadlessHost host)
    {
        var scene = host.Scene;
        if (scene?.Name != GameScenes.PlayTable
            || Backgammon.Board.BoardClass is not { Started: true } board || board.Scene != scene
            || Player.PlayerClass is not { Started: true } player || player.Scene != scene
            || DataManager.DataManagerClass is not { } menus || menus.Scene != scene
            || DiceRoll.DiceRollClass is not { } dice || dice.Scene != scene)
        {
            return null;
        }

        return new ChaosTable(scene, board, player, menus, dice);
    }

    /// <summary>No timed sequence runs and no delayed call waits: what a person waits for before the next touch.</summary>
    public bool Quiet => !Scene.Sequences.Describe().Any();

    /// <summary>The dice of the turn have been read.</summary>
    public bool DiceKnown => Player.even_dice || Player.opposite_dice;

    /// <summary>
    /// A turn is being played: its dice are read and the opening roll is over, or has just been decided by the start
    /// button (equal opening dice decide nothing: they are thrown again).
    /// </summary>
    public bool TurnUnderWay =>
        DiceKnown && show_time_of_dice.ShowTimeOfDice is { } opening && opening.Scene == Scene
        && (opening.PlayerDetectedAtFrstRoll || (opening.stopDicesFromRolling && Player.Dice_number[0] != Player.Dice_number[1]));

    /// <summary>A person plays the side to move: White always, Black at a table of two people.</summary>
    public bool PersonToMove => Player.player_number == 1 || (Player.player_number == 2 && Scene.Services.Prefs.GetInt("mode") == 2);

    /// <summary>The destination markers shown, by tower (24 and 25 White's and Black's bear-off), or "none".</summary>
    private string Markers()
    {
        var shown = Enumerable.Range(0, Board.greenTowers.Length).Where(i => Board.greenTowers[i].ActiveSelf).ToList();
        return shown.Count > 0 ? string.Join(",", shown) : "none";
    }

    /// <summary>A mover's checker, or "-" while it carries none.</summary>
    private static string Flying(SceneObject mover, SceneObject idle) => mover == idle ? "-" : mover.Name;

    /// <summary>
    /// The side to move, its dice and their uses, whether the dice wait to be taken away, the position and its counts,
    /// the destination markers shown, the checker selected and the checkers the three movers carry (to a point, to or from a bar, to or from a tray),
    /// and what runs.
    /// </summary>
    public string Situation()
    {
        var p = Player;
        var uses = string.Concat(p.DiceCheck.Select(spent => spent ? '1' : '0'));
        var running = string.Join(", ", Scene.Sequences.Describe());
        return $"{(p.player_number == 1 ? "White" : p.player_number == 2 ? "Black" : "nobody")} to move with {p.Dice_number[0]}-{p.Dice_number[1]} (uses {uses})"
            + (p.removeDice ? ", the dice wait to be taken away" : "") + (p.GameOver ? ", the game is over" : "")
            + $"; position {TableCount.Read(Board, p)}; pips {p.white_coin_move_counter}/{p.black_coin_move_counter}, borne off {p.W_win}/{p.B_win}"
            + $"; markers shown {Markers()}; selected {p.SelectedCoin?.Name ?? "none"}, flying {Flying(p.xcoin_point, p.Trf_XForm)}/{Flying(p.xcoin_burn, p.Trf_XForm_burn)}/{Flying(p.xcoin_bear_out, p.Trf_XForm_BearOut)}"
            + (running.Length > 0 ? $"; running: {running}" : "; nothing runs");
    }
}
