/*
 * Finds the legal plays of a roll by trying every order of dice and every starting point, as a
 * yardstick for the faster search. Search collects finished lines of play as leaves; Of then
 * applies the rules on using the dice and merges plays that end alike.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

/// <summary>
/// The plays of a roll found the plain way, one <see cref="LegalPlays.TryStep"/> at a time with a new position each
/// step, in the order the move search makes them: what the board-in-place search must still return, play for play.
/// </summary>
internal static class StepByStepPlays
{
    public static List<Play> Of(Position position, int die1, int die2)
    {
        var leaves = new List<(Play Play, int DiceUsed, int FirstDie)>();
        if (die1 == die2)
        {
            Search(position, [die1, die1, die1, die1], [], leaves);
        }
        else
        {
            Search(position, [die1, die2], [], leaves);
            Search(position, [die2, die1], [], leaves);
        }

        var most = leaves.Max(leaf => leaf.DiceUsed);
        var kept = leaves.Where(leaf => leaf.DiceUsed == most).ToList();
        var larger = Math.Max(die1, die2);
        // When only one die can be played and either would do, the larger one must be.
        if (most == 1 && die1 != die2 && kept.Any(leaf => leaf.FirstDie == larger))
        {
            kept.RemoveAll(leaf => leaf.FirstDie != larger);
        }

        var plays = new List<Play>();
        var index = new Dictionary<Position, int>();
        foreach (var leaf in kept.Where(leaf => leaf.DiceUsed > 0))
        {
            if (!index.TryGetValue(leaf.Play.Result, out var at))
            {
                index[leaf.Play.Result] = plays.Count;
                plays.Add(leaf.Play);
            }
            else if (leaf.Play.Moves.Count < plays[at].Moves.Count)
            {
                // The shorter play takes over the earlier one's place, which keeps the order. With
                // 1-6 and a last checker on 6, 6/5/off is found first and 6/off replaces it.
                plays[at] = leaf.Play;
            }
        }

        return plays;
    }

    /// <summary>
    /// The list of moves made is shared by the whole recursion: its count picks the next die, and
    /// each step is taken off again after its branch.
    /// </summary>
    private static void Search(Position position, int[] dice, List<(Move Move, int Die)> made, List<(Play, int, int)> leaves)
    {
        var gameOver = position.Mine(Position.Off) == Position.Checkers;
        var moved = false;
        for (var from = Position.Bar; made.Count < dice.Length && !gameOver && from >= 1; from--)
        {
            if (LegalPlays.TryStep(position, from, dice[made.Count], out var move, out var after))
            {
                moved = true;
                made.Add((move, dice[made.Count]));
                Search(after, dice, made, leaves);
                made.RemoveAt(made.Count - 1);
            }
        }

        if (!moved)
        {
            // Bearing off the last checker counts as using all dice, or a quick finish would lose
            // to a longer line. A game already over at the start counts as none.
            var used = gameOver && made.Count > 0 ? dice.Length : made.Count;
            leaves.Add((new Play(made.Select(m => m.Move).ToArray(), position), used, made.Count > 0 ? made[0].Die : 0));
        }
    }
}
