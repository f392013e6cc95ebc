/*
 * Tests the play search on seeded random positions in two ways: against the rules themselves, and
 * against a slower step-by-step search. The first replays each play through LegalPlays.TryStep and
 * compares the dice it used with the most that MostDice can find. Both rely on RandomPosition,
 * whose fixed seeds make a failing round repeatable from its context text.
 */
using Backgammon.Engine;

namespace Backgammon.Tests.Engine;

/// <summary>Rules every list of plays keeps, over many seeded random positions and rolls.</summary>
public sealed class LegalPlaysPropertyTests
{
    [Fact]
    public void Every_play_keeps_the_checkers_the_points_and_the_most_dice_the_roll_allows()
    {
        var random = new Random(2026);
        for (var round = 0; round < 3000; round++)
        {
            var position = RandomPosition(random);
            int die1 = random.Next(1, 7), die2 = random.Next(1, 7);
            var context = $"round {round}: {position} rolling {die1}-{die2}";
            var plays = LegalPlays.Of(position, die1, die2);
            var dice = die1 == die2 ? [die1, die1, die1, die1] : new[] { die1, die2 };
            // MostDice keeps to the order it is given, so both orders are tried: a roll may play
            // in full only with one particular die first.
            var most = Math.Max(MostDice(position, dice, 0), MostDice(position, [.. dice.Reverse()], 0));

            // An empty list is right only when no die can be played at all.
            Assert.True(most == 0 ? plays.Count == 0 : plays.Count > 0, context);
            Assert.True(plays.Select(play => play.Result).Distinct().Count() == plays.Count, $"{context}: a position twice");
            foreach (var play in plays)
            {
                var playContext = $"{context}: {string.Join(' ', play.Moves)}";
                AssertWhole(play.Result, playContext);
                var used = Replay(position, play, dice, playContext);
                var won = play.Result.Mine(Position.Off) == Position.Checkers;
                // A winning play may stop early with dice left over; any other must use as many as
                // the roll allows.
                Assert.True(won ? used.Count <= most : used.Count == most, $"{playContext}: {used.Count} dice of {most}");
                // When only one of two different dice can be played, it must be the larger if that
                // one has a legal step from the starting position.
                if (most == 1 && die1 != die2 && CanStep(position, Math.Max(die1, die2)))
                {
                    Assert.True(used[0] == Math.Max(die1, die2), $"{playContext}: the larger die must be played");
                }
            }
        }
    }

    /// <summary>
    /// Compares play by play at the same index, so a change in the order of the results, or in the
    /// moves chosen to reach one, fails even if the set of positions is right.
    /// </summary>
    [Fact]
    public void The_search_finds_the_same_plays_in_the_same_order_as_a_step_by_step_search()
    {
        var random = new Random(7);
        for (var round = 0; round < 3000; round++)
        {
            var position = RandomPosition(random);
            int die1 = random.Next(1, 7), die2 = random.Next(1, 7);
            var expected = StepByStepPlays.Of(position, die1, die2);

            var found = LegalPlays.Of(position, die1, die2);

            var context = $"round {round}: {position} rolling {die1}-{die2}";
            Assert.True(expected.Count == found.Count, $"{context}: {found.Count} plays, not {expected.Count}");
            for (var i = 0; i < expected.Count; i++)
            {
                Assert.True(expected[i].Result.Equals(found[i].Result), $"{context}: play {i} leaves {found[i].Result}, not {expected[i].Result}");
                Assert.True(expected[i].Moves.SequenceEqual(found[i].Moves), $"{context}: play {i} is {string.Join(' ', found[i].Moves)}");
            }
        }
    }

    /// <summary>Plays the moves one at a time, each with a die still unused, and returns the dice in the order used.</summary>
    private static List<int> Replay(Position position, Play play, int[] dice, string context)
    {
        var left = dice.ToList();
        var used = new List<int>();
        foreach (var move in play.Moves)
        {
            // Comparing the whole move also checks its target and hit mark. No die is 0, so the
            // default of 0 means that none fits.
            var die = left.FirstOrDefault(d => LegalPlays.TryStep(position, move.From, d, out var step, out _) && step == move);
            Assert.True(die != 0, $"{context}: {move} is no legal step with the dice left");
            LegalPlays.TryStep(position, move.From, die, out _, out position);
            // Removes one copy only, so a double keeps its other dice.
            left.Remove(die);
            used.Add(die);
        }

        Assert.Equal(play.Result, position);
        return used;
    }

    /// <summary>
    /// Returns the most dice playable in the given order, where next is the number already played.
    /// A die with no legal step ends that line, since later dice are not tried in its place.
    /// </summary>
    private static int MostDice(Position position, int[] dice, int next)
    {
        if (next == dice.Length || position.Mine(Position.Off) == Position.Checkers)
        {
            // A win counts as the full roll, so the larger-die rule is not applied to it. With 5-6
            // and a lone checker on 4, either die bears off; Replay picks the 5, which that rule
            // would reject. With everything off beforehand nothing is played, hence 0.
            return next == 0 ? 0 : dice.Length;
        }

        var most = next;
        for (var from = 1; from <= Position.Bar; from++)
        {
            if (LegalPlays.TryStep(position, from, dice[next], out _, out var after))
            {
                most = Math.Max(most, MostDice(after, dice, next + 1));
            }
        }

        return most;
    }

    private static bool CanStep(Position position, int die) =>
        Enumerable.Range(1, Position.Bar).Any(from => LegalPlays.TryStep(position, from, die, out _, out _));

    /// <summary>
    /// Slots 0 to 25 cover the tray, the points and the bar, so a checker lost or doubled by a hit
    /// or a bear-off shows up in the sums.
    /// </summary>
    private static void AssertWhole(Position position, string context)
    {
        Assert.True(Enumerable.Range(0, 26).Sum(position.Mine) == Position.Checkers, $"{context}: mover's count");
        Assert.True(Enumerable.Range(0, 26).Sum(position.Theirs) == Position.Checkers, $"{context}: opponent's count");
        for (var point = 1; point <= 24; point++)
        {
            Assert.False(position.Mine(point) > 0 && position.TheirsOnMyPoint(point) > 0, $"{context}: both colours on {point}");
        }
    }

    /// <summary>A legal position. A quarter of them have the mover all home, so bearing off comes up often, and a
    /// quarter have only one to three of its checkers left, so a roll that cannot be played in full comes up often.</summary>
    private static Position RandomPosition(Random random)
    {
        var mine = new int[26];
        var theirs = new int[26];
        var shape = random.Next(4);
        var homeOnly = shape == 0;
        var left = shape == 1 ? random.Next(1, 4) : Position.Checkers;
        mine[Position.Off] = Position.Checkers - left;
        for (var checker = 0; checker < left; checker++)
        {
            var kind = random.Next(20);
            // About one checker in 20 goes to the bar and one to the tray. In the home-only shape
            // the bar draw falls through to points 1 to 6.
            mine[kind == 0 && !homeOnly ? Position.Bar : kind == 1 ? Position.Off : random.Next(1, homeOnly ? 7 : 25)]++;
        }

        // The opponent mostly builds points of two, so blocked dice, and the rules for them, come up often.
        for (var placed = 0; placed < Position.Checkers;)
        {
            var kind = random.Next(20);
            var slot = kind == 0 ? Position.Bar : kind == 1 ? Position.Off : random.Next(1, 25);
            // The opponent's slots use its own numbering, so its 6 is the mover's 25 - 6 = 19. It
            // draws again while the mover stands there; 15 checkers cannot fill 24 points, so a
            // free one exists.
            while (slot is >= 1 and <= 24 && mine[Position.Bar - slot] > 0)
            {
                slot = random.Next(1, 25);
            }

            // Groups are one or two checkers, cut short at the end so the total is exact.
            var count = Math.Min(random.Next(1, 3), Position.Checkers - placed);
            theirs[slot] += count;
            placed += count;
        }

        return Position.Parse($"{Text(mine)} / {Text(theirs)}");
    }

    /// <summary>
    /// Slot 0, the tray, is not written: Parse counts the checkers missing from the text as borne
    /// off.
    /// </summary>
    private static string Text(int[] slots) =>
        string.Join(' ', Enumerable.Range(1, Position.Bar).Where(slot => slots[slot] > 0).Select(slot => $"{slot}x{slots[slot]}"));
}
