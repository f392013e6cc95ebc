namespace Backgammon.Engine;

/// <summary>
/// The search behind <see cref="LegalPlays.Of"/>, on one board moved and put back in place, so that the many
/// sequences of a roll cost no allocation: only the distinct plays that come out are built as objects. One finder
/// serves one thread; <see cref="LegalPlays"/> keeps one a thread.
/// </summary>
internal sealed class PlayFinder
{
    private const int Slots = 26;

    private readonly byte[] mine = new byte[Slots];
    private readonly byte[] theirs = new byte[Slots];
    private readonly int[] dice = new int[4];
    private readonly Move[] made = new Move[4];
    private int diceCount;
    private int mineLeft;

    // The leaves still in the running: sequences that could go no further having used the most dice seen so far.
    private Leaf[] leaves = new Leaf[256];
    private int leafCount;
    private int mostUsed;

    // Open addressing from a leaf's board to its place in the result, for telling positions reached twice apart.
    private int[] table = new int[512];
    private BoardKey[] tableKeys = new BoardKey[512];
    private readonly List<int> distinct = [];

    public List<Play> Of(Position position, int die1, int die2)
    {
        position.MineSlots.CopyTo(mine);
        position.TheirSlots.CopyTo(theirs);

        mineLeft = Position.Checkers - mine[Position.Off];
        leafCount = 0;
        mostUsed = 0;
        var key = BoardKey.Of(mine);
        if (die1 == die2)
        {
            diceCount = 4;
            dice[0] = dice[1] = dice[2] = dice[3] = die1;
            Search(0, key, Position.Bar);
        }
        else
        {
            diceCount = 2;
            (dice[0], dice[1]) = (die1, die2);
            Search(0, key, Position.Bar);
            (dice[0], dice[1]) = (die2, die1);
            Search(0, key, Position.Bar);
        }

        return Choose(position, Math.Max(die1, die2), die1 == die2);
    }

    /// <summary>Tries every step of the next die from <paramref name="highest"/> down. With doubles every step is of the
    /// one number, and the sequences that move from a lower point before a higher one only reach again, later, what a
    /// sequence from the higher point first has reached: those are not tried.</summary>
    private void Search(int depth, BoardKey key, int highest)
    {
        var moved = false;
        if (depth < diceCount && mineLeft > 0)
        {
            var die = dice[depth];
            // While a checker is on the bar nothing else may move.
            var lowest = mine[Position.Bar] > 0 ? Position.Bar : 1;
            for (var from = highest; from >= lowest; from--)
            {
                var to = LegalPlays.Target(mine, theirs, from, die, out var hit);
                if (to < 0)
                {
                    continue;
                }

                moved = true;
                made[depth] = new Move(from, to, hit);
                Step(from, to, hit, +1);
                Search(depth + 1, key.Moved(from, to, hit), diceCount == 4 ? from : Position.Bar);
                Step(from, to, hit, -1);
            }
        }

        if (!moved)
        {
            // Bearing off the last checker ends the game, so the dice left over need not be played.
            var used = mineLeft == 0 && depth > 0 ? diceCount : depth;
            AddLeaf(used, depth, key);
        }
    }

    /// <summary>Makes a move (<paramref name="sign"/> +1) or takes it back (-1) on the board.</summary>
    private void Step(int from, int to, bool hit, int sign)
    {
        mine[from] = (byte)(mine[from] - sign);
        mine[to] = (byte)(mine[to] + sign);
        mineLeft -= to == Position.Off ? sign : 0;
        if (hit)
        {
            theirs[Position.Bar - to] = (byte)(theirs[Position.Bar - to] - sign);
            theirs[Position.Bar] = (byte)(theirs[Position.Bar] + sign);
        }
    }

    private void AddLeaf(int used, int moves, BoardKey key)
    {
        if (used < mostUsed)
        {
            return;
        }

        if (used > mostUsed)
        {
            // Plays that use more dice are found: the ones kept so far are not legal any more.
            mostUsed = used;
            leafCount = 0;
        }

        if (leafCount == leaves.Length)
        {
            Array.Resize(ref leaves, 2 * leaves.Length);
        }

        ref var leaf = ref leaves[leafCount++];
        leaf.Key = key;
        leaf.MoveCount = moves;
        leaf.FirstDie = moves > 0 ? dice[0] : 0;
        leaf.Moves = new LeafMoves(made, moves);
    }

    private List<Play> Choose(Position position, int larger, bool doubles)
    {
        var plays = new List<Play>();
        if (mostUsed == 0)
        {
            return plays;
        }

        // With only one die playable, the larger must be played when it can be.
        var needLarger = false;
        for (var i = 0; mostUsed == 1 && !doubles && i < leafCount && !needLarger; i++)
        {
            needLarger = leaves[i].FirstDie == larger;
        }

        PrepareTable(leafCount);
        distinct.Clear();
        for (var i = 0; i < leafCount; i++)
        {
            if (needLarger && leaves[i].FirstDie != larger)
            {
                continue;
            }

            var at = Find(leaves[i].Key, out var free);
            if (at < 0)
            {
                table[free] = distinct.Count;
                tableKeys[free] = leaves[i].Key;
                distinct.Add(i);
            }
            else if (leaves[i].MoveCount < leaves[distinct[at]].MoveCount)
            {
                // Two ways to the same end: keep the shorter, as a game won early by one die shows only that die.
                distinct[at] = i;
            }
        }

        foreach (var i in distinct)
        {
            var moves = leaves[i].Moves.ToArray(leaves[i].MoveCount);
            plays.Add(new Play(moves, position.After(moves)));
        }

        return plays;
    }

    private void PrepareTable(int entries)
    {
        var size = table.Length;
        while (size < 2 * entries)
        {
            size *= 2;
        }

        if (size != table.Length)
        {
            table = new int[size];
            tableKeys = new BoardKey[size];
        }

        Array.Fill(table, -1);
    }

    /// <summary>The result index of a board already seen, or -1 with the free slot where it goes.</summary>
    private int Find(BoardKey key, out int free)
    {
        var mask = table.Length - 1;
        for (var at = key.Hash() & mask; ; at = (at + 1) & mask)
        {
            if (table[at] < 0)
            {
                free = at;
                return -1;
            }

            if (tableKeys[at].Equals(key))
            {
                free = -1;
                return table[at];
            }
        }
    }

    private struct Leaf
    {
        public BoardKey Key;
        public int MoveCount;
        public int FirstDie;
        public LeafMoves Moves;
    }

    /// <summary>Up to four moves kept by value.</summary>
    private struct LeafMoves
    {
        private Move first, second, third, fourth;

        public LeafMoves(Move[] made, int count)
        {
            first = count > 0 ? made[0] : default;
            second = count > 1 ? made[1] : default;
            third = count > 2 ? made[2] : default;
            fourth = count > 3 ? made[3] : default;
        }

        public readonly Move[] ToArray(int count)
        {
            var moves = new Move[count];
            for (var i = 0; i < count; i++)
            {
                moves[i] = i switch { 0 => first, 1 => second, 2 => third, _ => fourth };
            }

            return moves;
        }
    }

    /// <summary>
    /// What tells two results of the same roll apart: the mover's count on every slot, four bits each, and the points
    /// where an opposing checker was hit (the opponent's board is the start's but for those).
    /// </summary>
    private readonly record struct BoardKey(ulong Low, ulong High, uint Hits)
    {
        public static BoardKey Of(byte[] mine)
        {
            ulong low = 0, high = 0;
            for (var slot = 0; slot < Slots; slot++)
            {
                if (slot < 16)
                {
                    low |= (ulong)mine[slot] << (4 * slot);
                }
                else
                {
                    high |= (ulong)mine[slot] << (4 * (slot - 16));
                }
            }

            return new BoardKey(low, high, 0);
        }

        public BoardKey Moved(int from, int to, bool hit)
        {
            var (low, high) = (Low, High);
            Add(ref low, ref high, from, -1);
            Add(ref low, ref high, to, +1);
            return new BoardKey(low, high, hit ? Hits | (1u << to) : Hits);
        }

        // A count never leaves 0..15, so adding to its nibble never carries into the next.
        private static void Add(ref ulong low, ref ulong high, int slot, int amount)
        {
            if (slot < 16)
            {
                low = (ulong)((long)low + ((long)amount << (4 * slot)));
            }
            else
            {
                high = (ulong)((long)high + ((long)amount << (4 * (slot - 16))));
            }
        }

        public int Hash() => (int)((Low * 0x9E3779B97F4A7C15ul ^ High * 0xC2B2AE3D27D4EB4Ful ^ Hits * 0x165667B1ul) >> 32);
    }
}
