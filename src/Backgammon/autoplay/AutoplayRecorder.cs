using Backgammon.Engine;
using Backgammon.Platform;

namespace Backgammon;

/// <summary>
/// Keeps the record of an autoplayed game from what the table shows: each turn's side and dice when they are read,
/// its play from the counts before and after it, and the cube from its value. White is the first player.
/// </summary>
public sealed class AutoplayRecorder(PreferencesStore prefs)
{
    private readonly List<TurnRecord> turns = [];
    private readonly List<int> irregular = [];
    private (bool White, int Die1, int Die2, TableCount Before)? open;
    private int cube = 1;
    private (int Length, int White, int Black)? match;
    private bool whiteStarted;
    private GameResult? result;

    /// <summary>The indices of the turns whose checkers did not move as any legal play of their dice: their moves are
    /// the table's change as best it can be read, and a replay refuses them.</summary>
    public IReadOnlyList<int> Irregular => irregular;

    /// <summary>The game so far as a match record of one game, the scores before it from the match totals.</summary>
    public MatchRecord Record => new(match?.Length ?? 0, "White", "Black",
        [new GameRecord(match?.White ?? 0, match?.Black ?? 0, whiteStarted, turns, result)]);

    /// <summary>Hooks into <see cref="AutoplayGame.Watch"/>.</summary>
    public void Watch(AutoplayGame game, string moment)
    {
        var player = game.Player;
        if (moment == "turn")
        {
            Close(game.TurnStart!);
            var white = player.player_number == 1;
            if (open == null && turns.Count == 0)
            {
                whiteStarted = white;
                var inputs = MatchScore.Inputs(prefs);
                match = (inputs.Length, inputs.White, inputs.Black);
            }

            if (player.num_double != cube)
            {
                // Only the side to roll doubles, before its roll; the game going on says the other took.
                cube = player.num_double;
                turns.Add(TurnRecord.Double(white, cube));
                turns.Add(TurnRecord.Take(!white));
            }

            open = (white, player.Dice_number[0], player.Dice_number[1], game.TurnStart!);
        }
        else if (moment == "end")
        {
            Close(game.Count);
            End(game.Count, player);
        }
    }

    private void End(TableCount count, Player player)
    {
        if (player.White_dbl_wins || player.Black_dbl_wins)
        {
            var white = player.White_dbl_wins;
            turns.Add(TurnRecord.Double(white, 2 * cube));
            turns.Add(TurnRecord.Drop(!white));
            result = new GameResult(white, cube);
            return;
        }

        var whiteWon = count.WhiteOff == Position.Checkers;
        Span<float> chances = stackalloc float[Network.OutputCount];
        if (Outlook.TryFinished(TablePosition.For(count, whiteWon), chances))
        {
            // The table counts a gammon one point above the cube and a backgammon two.
            result = new GameResult(whiteWon, cube + (int)chances[Network.WinGammon] + (int)chances[Network.WinBackgammon]);
        }
    }

    private void Close(TableCount after)
    {
        if (open is not { } turn)
        {
            return;
        }

        open = null;
        var before = TablePosition.For(turn.Before, turn.White);
        var left = TablePosition.For(after, turn.White);
        var plays = LegalPlays.Of(before, turn.Die1, turn.Die2);
        var moves = plays.Count == 0 && before.Equals(left) ? [] : plays.FirstOrDefault(p => p.Result.Equals(left))?.Moves;
        if (moves == null)
        {
            irregular.Add(turns.Count);
            moves = TableChange.Moves(before, left);
        }

        turns.Add(TurnRecord.Roll(turn.White, turn.Die1, turn.Die2, moves));
    }
}
