namespace Backgammon.Tests.BoardTests;

/// <summary>Tower numbers as the tables of cases write them.</summary>
internal static class Towers
{
    /// <summary>The towers of <paramref name="list"/>, apart by spaces ("18 20"); an empty list is none.</summary>
    public static int[] Parse(string list) => list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();
}
