namespace Backgammon.Engine;

/// <summary>Counting over the 36 rolls of two dice, each of the 21 distinct rolls once with its weight.</summary>
internal static class Rolls
{
    /// <summary>The share of the 36 rolls for which <paramref name="test"/> holds: a double is one roll in 36, any other
    /// pair of numbers two. The test is given the smaller die first. A static lambda keeps this free of allocation.</summary>
    public static float Share<TState>(TState state, Func<TState, int, int, bool> test)
    {
        var rolls = 0;
        for (var die1 = 1; die1 <= 6; die1++)
        {
            for (var die2 = die1; die2 <= 6; die2++)
            {
                if (test(state, die1, die2))
                {
                    rolls += die1 == die2 ? 1 : 2;
                }
            }
        }

        return rolls / 36f;
    }
}
