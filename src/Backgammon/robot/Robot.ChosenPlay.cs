using System.Collections;
using System.Globalization;
using Backgammon.Engine;

namespace Backgammon;

/// <summary>
/// A turn whose play the chooser picked: the robot carries out its moves one by one with the same placements, hits,
/// bear-offs, pauses and sounds as a turn by its own rules, so the table looks the same whoever chose.
/// </summary>
public partial class Robot
{
    /// <summary>How long the robot thinks over a chosen play before its first move.</summary>
    private const float ThinkSeconds = 0.3f;

    /// <summary>The look for the latest turn's play, which may still run after its turn was stopped.</summary>
    private Task<Play?>? choosing;

    private IEnumerator PlayChosen(IPlayer chooser)
    {
        var player = Player.PlayerClass!;
        var board = Board.BoardClass!;
        think = false;
        var (die1, die2) = (player.Dice_number[0], player.Dice_number[1]);
        var position = TablePosition.For(TableCount.Read(board, player), white: false);

        // The chooser serves one look at a time: one still running for a turn that was stopped is let finish first.
        if (choosing is { IsCompleted: false } stale)
        {
            ((IAsyncResult)stale).AsyncWaitHandle.WaitOne();
        }

        // A deep look takes longer than a frame, so the play is worked out away from the frames and the table goes on
        // drawing. The first move comes after a fixed pause, waiting on for the play if it is not ready by then, so the
        // moves come at the same frames however fast the machine is, and a session plays again exactly.
        var look = choosing = Task.Run(() => chooser.Choose(position, die1, die2));
        yield return Wait.RealSeconds(ThinkSeconds);
        var play = look.GetAwaiter().GetResult();
        App.Log(string.Create(CultureInfo.InvariantCulture, $" Chosen for {die1}-{die2}: ")
            + (play == null ? "no move" : PlayNotation.Of(play)));

        foreach (var move in play?.Moves ?? [])
        {
            ReadyForMove(player, board);
            var use = DieUse(player, move);
            if (move.From == Position.Bar)
            {
                var entry = TablePosition.TowerOf(move.To, white: false);
                player.StartMove(player.BurnTheCoin(entry, "White"));
                yield return StepPause(player.pauseTime);
                EnterFromBar(entry, use);
                DataManager.DataManagerClass?.coinImpactSnd?.Play();
            }
            else if (move.To == Position.Off)
            {
                var from = TablePosition.TowerOf(move.From, white: false);
                yield return StepPause();
                BearOff(TopCoin(board, from), from);
                MarkUse(player, use);
            }
            else
            {
                var (from, to) = (TablePosition.TowerOf(move.From, white: false), TablePosition.TowerOf(move.To, white: false));
                player.StartMove(player.BurnTheCoin(to, "White"));
                yield return HitOrStepPause(player);
                PlaceCoin(from, to);
                MarkUse(player, use);
            }

            yield return StepPause();
        }

        // The last checker borne off ends the game, and the game's end owns what follows.
        if (!player.GameOver)
        {
            StartSequence(RollDice());
        }
    }

    /// <summary>
    /// The die use a move spends: for doubles the next free one; otherwise the die of its length, or for a bear-off
    /// from below the die's point the smaller free die that reaches (the larger stays for what the play still needs).
    /// </summary>
    private static int DieUse(Player player, Move move)
    {
        var check = player.DiceCheck;
        if (player.even_dice)
        {
            return Array.IndexOf(check, false, 0, 4);
        }

        var length = move.From - move.To;
        var dice = player.Dice_number;
        for (var k = 0; k < 2; k++)
        {
            if (!check[k] && dice[k] == length)
            {
                return k;
            }
        }

        var use = -1;
        for (var k = 0; move.To == Position.Off && k < 2; k++)
        {
            if (!check[k] && dice[k] > length && (use < 0 || dice[k] < dice[use]))
            {
                use = k;
            }
        }

        return use;
    }

    private static void MarkUse(Player player, int use)
    {
        if (use >= 0)
        {
            player.DiceCheck[use] = true;
        }
    }
}
