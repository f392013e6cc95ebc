namespace Backgammon.Engine;

/// <summary>Every legal play of a roll by the full rules, each listed once per distinct resulting position.</summary>
public static class LegalPlays
{
    /// <summary>The plays of a roll for the side to move. Doubles give four moves of the one number.
    /// An empty list means no checker can move and the turn passes.</summary>
    public static IReadOnlyList<Play> Of(Position position, int die1, int die2)
    {
        CheckDie(die1);
        CheckDie(die2);
        var leaves = new List<Leaf>();
        if (die1 == die2)
        {
            Search(position, [die1, die1, die1, die1], [], leaves);
        }
        else
        {
            Search(position, [die1, die2], [], leaves);
            Search(position, [die2, die1], [], leaves);
        }

        return Choose(leaves, die1, die2);
    }

    /// <summary>One checker from a slot (25 the bar) moved by one die, if the rules allow it in this position.</summary>
    public static bool TryStep(Position position, int from, int die, out Move move, out Position after)
    {
        CheckDie(die);
        if (from < Position.Off || from > Position.Bar)
        {
            throw new ArgumentOutOfRangeException(nameof(from), from, "A checker moves from a point 1..24 or the bar, 25.");
        }

        move = default;
        after = position;
        if (position.Mine(from) == 0 || from == Position.Off || (from != Position.Bar && position.Mine(Position.Bar) > 0))
        {
            return false;
        }

        var to = from - die;
        if (to >= 1)
        {
            var opposing = position.TheirsOnMyPoint(to);
            if (opposing >= 2)
            {
                return false;
            }

            move = new Move(from, to, opposing == 1);
        }
        else
        {
            if (!position.MayBearOff() || (to < 0 && HasCheckerAbove(position, from)))
            {
                return false;
            }

            move = new Move(from, Position.Off, false);
        }

        after = position.With(move.From, move.To, move.Hit);
        return true;
    }

    private static bool HasCheckerAbove(Position position, int point)
    {
        for (var higher = point + 1; higher <= 6; higher++)
        {
            if (position.Mine(higher) > 0)
            {
                return true;
            }
        }

        return false;
    }

    private static void CheckDie(int die)
    {
        if (die < 1 || die > 6)
        {
            throw new ArgumentOutOfRangeException(nameof(die), die, "A die shows 1 to 6.");
        }
    }

    /// <summary>A sequence that could go no further: the dice it used, and the first die it played.</summary>
    private sealed record Leaf(Play Play, int DiceUsed, int FirstDie);

    private static void Search(Position position, int[] dice, List<(Move Move, int Die)> made, List<Leaf> leaves)
    {
        var gameOver = position.Mine(Position.Off) == Position.Checkers;
        var moved = false;
        if (made.Count < dice.Length && !gameOver)
        {
            var die = dice[made.Count];
            for (var from = Position.Bar; from >= 1; from--)
            {
                if (TryStep(position, from, die, out var move, out var after))
                {
                    moved = true;
                    made.Add((move, die));
                    Search(after, dice, made, leaves);
                    made.RemoveAt(made.Count - 1);
                }
            }
        }

        if (!moved)
        {
            // Bearing off the last checker ends the game, so the dice left over need not be played.
            var used = gameOver && made.Count > 0 ? dice.Length : made.Count;
            var first = made.Count > 0 ? made[0].Die : 0;
            leaves.Add(new Leaf(new Play(made.Select(m => m.Move).ToArray(), position), used, first));
        }
    }

    private static List<Play> Choose(List<Leaf> leaves, int die1, int die2)
    {
        var most = leaves.Max(leaf => leaf.DiceUsed);
        var kept = leaves.Where(leaf => leaf.DiceUsed == most).ToList();
        var larger = Math.Max(die1, die2);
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
                // Two ways to the same end: keep the shorter, as a game won early by one die shows only that die.
                plays[at] = leaf.Play;
            }
        }

        return plays;
    }
}
