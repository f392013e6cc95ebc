namespace Backgammon.Engine;

/// <summary>
/// Plays a record's games again from the starting position and checks each turn: a roll's play must be one of the legal
/// plays of its dice, the cube must go as the rules let it, and nothing may follow the end of a game. A turn that fails
/// is refused with an InvalidDataException naming the game and its numbered line.
/// </summary>
public static class MatchReplay
{
    /// <summary>For each game, the position after each of its turns, seen from the first player's side.</summary>
    public static IReadOnlyList<IReadOnlyList<Position>> Positions(MatchRecord match) =>
        match.Games.Select((game, index) => Game(game, index + 1, match)).ToList();

    private static List<Position> Game(GameRecord game, int number, MatchRecord match)
    {
        var positions = new List<Position>();
        var position = Position.Start;
        var firstToMove = game.FirstStarted;
        var cube = 1;
        var over = false;
        for (var index = 0; index < game.Turns.Count; index++)
        {
            var turn = game.Turns[index];
            var mover = turn.ByFirst ? match.FirstName : match.SecondName;
            string Where() => $"Game {number}, line {(index + (game.FirstStarted ? 0 : 1)) / 2 + 1}) {mover}'s \"{MatWriter.Entry(turn).Trim()}\"";
            if (over)
            {
                throw new InvalidDataException($"{Where()} comes after the game was over.");
            }

            var offered = index > 0 && game.Turns[index - 1].Kind == TurnKind.Double;
            switch (turn.Kind)
            {
                case TurnKind.Roll:
                    if (turn.ByFirst != firstToMove || offered)
                    {
                        throw new InvalidDataException($"{Where()}: it is not {mover}'s roll.");
                    }

                    position = Played(position, turn) ?? throw new InvalidDataException($"{Where()} is not a legal play of the roll.");
                    over = position.Mine(Position.Off) == Position.Checkers;
                    position = position.Flip();
                    firstToMove = !firstToMove;
                    break;
                case TurnKind.Double:
                    if (turn.ByFirst != firstToMove || offered || turn.Cube != 2 * cube)
                    {
                        throw new InvalidDataException($"{Where()}: only the side to roll may double, and only to {2 * cube}.");
                    }

                    break;
                default:
                    if (!offered || turn.ByFirst == firstToMove)
                    {
                        throw new InvalidDataException($"{Where()} answers no double.");
                    }

                    cube *= 2;
                    over = turn.Kind == TurnKind.Drop;
                    break;
            }

            positions.Add(firstToMove ? position : position.Flip());
        }

        return positions;
    }

    /// <summary>The position the turn's play leaves, or null when its moves are no legal play of its dice.</summary>
    private static Position? Played(Position position, TurnRecord turn)
    {
        var plays = LegalPlays.Of(position, turn.Die1, turn.Die2);
        var after = Moved(position, turn.Moves);
        if (plays.Count == 0)
        {
            return turn.Moves.Count == 0 ? position : null;
        }

        // The same checkers' ways may be written with other steps; the position they leave is what must be legal.
        return plays.FirstOrDefault(p => p.Result.Equals(after))?.Result;
    }

    /// <summary>
    /// The position after the moves as written, or null when they take checkers that are not there, land on a made
    /// point, or mark other hits than they make. The text does not tell in which order its ways were taken, so the
    /// moves count all at once: a lone opposing checker where one of them lands is hit.
    /// </summary>
    internal static Position? Moved(Position position, IReadOnlyList<Move> moves)
    {
        var mine = new int[Position.Bar + 1];
        var theirs = new int[Position.Bar + 1];
        for (var slot = 1; slot <= Position.Bar; slot++)
        {
            (mine[slot], theirs[slot]) = (position.Mine(slot), position.Theirs(slot));
        }

        var hits = 0;
        foreach (var move in moves)
        {
            mine[move.From]--;
            mine[move.To]++;
            var standing = move.To == Position.Off ? 0 : theirs[Position.Bar - move.To];
            if (move.To >= move.From || standing > 1)
            {
                return null;
            }

            hits += standing;
            theirs[Position.Bar - move.To] -= standing;
            theirs[Position.Bar] += standing;
        }

        return hits == moves.Count(m => m.Hit) && mine.All(count => count >= 0) ? Position.Of(mine, theirs) : null;
    }
}
